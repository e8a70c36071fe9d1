-- Times are seconds since 1970. Keys and sessions are kept only as their SHA-256.

CREATE TABLE players (
  id INTEGER PRIMARY KEY,
  key_hash BLOB NOT NULL UNIQUE
) STRICT;

CREATE TABLE sessions (
  id INTEGER PRIMARY KEY,
  hash BLOB NOT NULL UNIQUE,
  player INTEGER NOT NULL REFERENCES players
) STRICT;

-- The last upload as it came, and before it what logins and rank lists tell of it.
CREATE TABLE saves (
  player INTEGER PRIMARY KEY REFERENCES players,
  data_version TEXT NOT NULL,
  level INTEGER NOT NULL,
  exp INTEGER NOT NULL,
  gold INTEGER NOT NULL,
  nickname TEXT NOT NULL,
  icon TEXT NOT NULL,
  data_root TEXT NOT NULL
) STRICT;

-- The period is the time at which a week begins, or 0 in an all-time list.
CREATE TABLE scores (
  list TEXT NOT NULL,
  period INTEGER NOT NULL,
  player INTEGER NOT NULL REFERENCES players,
  score INTEGER NOT NULL,
  time INTEGER NOT NULL,
  PRIMARY KEY (list, period, player)
) STRICT, WITHOUT ROWID;

CREATE TABLE paid_awards (
  list TEXT NOT NULL,
  period INTEGER NOT NULL,
  player INTEGER NOT NULL REFERENCES players,
  PRIMARY KEY (list, period, player)
) STRICT, WITHOUT ROWID;

-- The attachment is a JSON array, as the client gets it. "received" is 0 until it is claimed.
CREATE TABLE mails (
  id INTEGER PRIMARY KEY,
  player INTEGER NOT NULL REFERENCES players,
  title TEXT NOT NULL,
  content TEXT NOT NULL,
  attachment TEXT NOT NULL,
  created INTEGER NOT NULL,
  received INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE TABLE likes (
  scene TEXT NOT NULL,
  player INTEGER NOT NULL REFERENCES players,
  PRIMARY KEY (scene, player)
) STRICT, WITHOUT ROWID;

PRAGMA user_version = 1;
