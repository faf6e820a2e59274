-- A column ending in _look holds its name as it shows, so that a name that passes for a taken one is found by an index.
ALTER TABLE users ADD COLUMN name_look TEXT NOT NULL DEFAULT '';
ALTER TABLE users ADD COLUMN team_look TEXT NOT NULL DEFAULT '';
UPDATE users SET name_look = look(name), team_look = look(team);
CREATE INDEX users_by_name_look ON users (name_look);
CREATE INDEX users_by_team_look ON users (team_look);
