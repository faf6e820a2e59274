-- Each place keeps the run that made its time, in the game's text form, so that it can be played again.
ALTER TABLE places ADD COLUMN run TEXT NOT NULL DEFAULT '';
