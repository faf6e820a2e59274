-- An address opens and holds its account once a mail to it has been answered: by the link that confirms it, or by a
-- retrieval code. Those saved before addresses were confirmed stay unconfirmed: each still opens its account, since
-- only the reader of its mail gets the code, but gives way to an account that confirms it.
ALTER TABLE users ADD COLUMN address_confirmed INTEGER NOT NULL DEFAULT 0 CHECK (address_confirmed IN (0, 1));

-- The address that an account has asked to confirm, and the hash of the code in the link that was mailed to it.
CREATE TABLE address_confirmations (
  user_id      INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
  hash         BLOB NOT NULL UNIQUE,
  address_hash BLOB NOT NULL,
  expires      INTEGER NOT NULL
) STRICT;
