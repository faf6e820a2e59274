-- Who moved a map's download count in the last day: an account or a guest's network address, as a keyed hash.
CREATE TABLE recent_downloads (
  map_id     INTEGER NOT NULL REFERENCES maps ON DELETE CASCADE,
  downloader BLOB NOT NULL,
  counted    INTEGER NOT NULL,
  PRIMARY KEY (map_id, downloader)
) STRICT, WITHOUT ROWID;
CREATE INDEX recent_downloads_by_time ON recent_downloads (counted);
