-- Moments are seconds since 1970. A column ending in _key holds its name folded for comparing and searching.

CREATE TABLE secrets (pepper BLOB NOT NULL) STRICT;
INSERT INTO secrets VALUES (randomblob(32));

CREATE TABLE users (
  id               INTEGER PRIMARY KEY AUTOINCREMENT,
  name             TEXT NOT NULL,
  name_key         TEXT NOT NULL UNIQUE,
  team             TEXT NOT NULL DEFAULT '',
  team_key         TEXT NOT NULL DEFAULT '',
  joined           INTEGER NOT NULL,
  level            INTEGER NOT NULL DEFAULT 1,
  address_hash     BLOB UNIQUE,
  unpaid_downloads INTEGER NOT NULL DEFAULT 0,
  unpaid_likes     INTEGER NOT NULL DEFAULT 0,
  -- Kept by the triggers on places, so that a ranking is a walk along an index.
  firsts           INTEGER NOT NULL DEFAULT 0,
  seconds          INTEGER NOT NULL DEFAULT 0,
  thirds           INTEGER NOT NULL DEFAULT 0,
  first_points     INTEGER AS (firsts * 10) STORED,
  second_points    INTEGER AS (seconds * 5) STORED,
  third_points     INTEGER AS (thirds * 2) STORED,
  score            INTEGER AS (first_points + second_points + third_points) STORED
) STRICT;
CREATE INDEX users_by_score ON users (score DESC, id, name_key);
CREATE INDEX users_by_team ON users (team_key, team, firsts, seconds, thirds, score);

-- A user id is sent where 2, 3 and 4 are reply codes.
INSERT INTO sqlite_sequence (name, seq) VALUES ('users', 4);

CREATE TABLE tokens (
  hash    BLOB PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE
) STRICT, WITHOUT ROWID;
CREATE INDEX tokens_by_user ON tokens (user_id);

CREATE TABLE retrieval_codes (
  user_id    INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
  hash       BLOB NOT NULL,
  expires    INTEGER NOT NULL,
  tries_left INTEGER NOT NULL
) STRICT;

CREATE TABLE maps (
  id               INTEGER PRIMARY KEY AUTOINCREMENT,
  user_id          INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
  name             TEXT NOT NULL,
  name_key         TEXT NOT NULL,
  created          INTEGER NOT NULL,
  editor_version   INTEGER NOT NULL,
  background       INTEGER NOT NULL,
  obstacles        INTEGER NOT NULL,
  length           INTEGER NOT NULL,
  has_rules        INTEGER NOT NULL,
  downloads        INTEGER NOT NULL DEFAULT 0,
  unique_downloads INTEGER NOT NULL DEFAULT 0,
  likes            INTEGER NOT NULL DEFAULT 0,
  top_skill_runs   INTEGER NOT NULL DEFAULT 0
) STRICT;
CREATE INDEX maps_by_user ON maps (user_id);

-- One for each order of the store. Each holds all that a page filters by, so a search never visits the table.
CREATE INDEX maps_by_created ON maps (created, id, editor_version, user_id, name_key);
CREATE INDEX maps_by_obstacles ON maps (obstacles, id, created, editor_version, user_id, name_key);
CREATE INDEX maps_by_length ON maps (length, id, created, editor_version, user_id, name_key);
CREATE INDEX maps_by_likes ON maps (likes, id, created, editor_version, user_id, name_key);
CREATE INDEX maps_by_downloads ON maps (downloads, id, created, editor_version, user_id, name_key);

CREATE TABLE map_contents (
  map_id  INTEGER PRIMARY KEY REFERENCES maps ON DELETE CASCADE,
  content TEXT NOT NULL
) STRICT;

CREATE TABLE deleted_maps (
  map_id  INTEGER PRIMARY KEY,
  deleted INTEGER NOT NULL
) STRICT;
CREATE INDEX deleted_maps_by_date ON deleted_maps (deleted);

CREATE TABLE places (
  map_id  INTEGER NOT NULL REFERENCES maps ON DELETE CASCADE,
  place   INTEGER NOT NULL CHECK (place BETWEEN 1 AND 3),
  user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
  ticks   INTEGER NOT NULL CHECK (ticks > 0),
  PRIMARY KEY (map_id, place),
  UNIQUE (user_id, map_id)
) STRICT, WITHOUT ROWID;

CREATE TRIGGER place_taken AFTER INSERT ON places BEGIN
  UPDATE users SET firsts = firsts + (new.place = 1), seconds = seconds + (new.place = 2), thirds = thirds + (new.place = 3)
  WHERE id = new.user_id;
END;

CREATE TRIGGER place_lost AFTER DELETE ON places BEGIN
  UPDATE users SET firsts = firsts - (old.place = 1), seconds = seconds - (old.place = 2), thirds = thirds - (old.place = 3)
  WHERE id = old.user_id;
END;

CREATE TABLE downloaders (
  map_id  INTEGER NOT NULL REFERENCES maps ON DELETE CASCADE,
  user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
  PRIMARY KEY (map_id, user_id)
) STRICT, WITHOUT ROWID;
CREATE INDEX downloaders_by_user ON downloaders (user_id);

-- A withdrawn like keeps its row, as the record that it has been paid for.
CREATE TABLE likes (
  map_id  INTEGER NOT NULL REFERENCES maps ON DELETE CASCADE,
  user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
  given   INTEGER NOT NULL,
  PRIMARY KEY (map_id, user_id)
) STRICT, WITHOUT ROWID;
CREATE INDEX likes_by_user ON likes (user_id);

CREATE TRIGGER like_added AFTER INSERT ON likes BEGIN
  UPDATE maps SET likes = likes + new.given WHERE id = new.map_id;
END;

CREATE TRIGGER like_changed AFTER UPDATE ON likes BEGIN
  UPDATE maps SET likes = likes + new.given - old.given WHERE id = new.map_id;
END;

CREATE TRIGGER like_removed AFTER DELETE ON likes BEGIN
  UPDATE maps SET likes = likes - old.given WHERE id = old.map_id;
END;

-- No references: a report outlives what it is about.
CREATE TABLE reports (
  id               INTEGER PRIMARY KEY,
  received         INTEGER NOT NULL,
  reporter_id      INTEGER,
  reported_user_id INTEGER NOT NULL,
  reported_map_id  INTEGER NOT NULL,
  reason           INTEGER NOT NULL,
  description      TEXT NOT NULL
) STRICT;

CREATE TABLE redemptions (
  user_id  INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
  code_id  INTEGER NOT NULL,
  redeemed INTEGER NOT NULL,
  PRIMARY KEY (user_id, code_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE push_tokens (
  user_id          INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
  enciphered_token TEXT NOT NULL,
  language         TEXT NOT NULL
) STRICT;
