// Who is playing: a guest login, which later runs repeat by themselves, and the wins kept on this device.
'use strict';
const csharp = require('csharp');

const { LoginWrapper } = csharp.TavaFramework;

const GUEST = 'Guest';
const SUCCESS = 0;
const WINS = 'CrazyEights.wins';
const LOSSES = 'CrazyEights.losses';

// A login that never answers must not keep the table from opening.
const PATIENCE_MS = 5000;

/** Logs in, and answers the player's name, or `fallback` when no login succeeds. */
function signIn(fallback) {
  return new Promise(resolve => {
    const timer = setTimeout(() => resolve(fallback), PATIENCE_MS);
    const answered = (channel, openId, token, headAndNick, code) => {
      clearTimeout(timer);
      const name = headAndNick?.split(';')[0];
      resolve(code === SUCCESS && name ? name : fallback);
    };

    if (LoginWrapper.CanAutoLogin())
      LoginWrapper.AutoLogin(answered);
    else
      LoginWrapper.LoginORBI(GUEST, answered);
  });
}

/** A count that was never stored reads as -100. */
const count = key => Math.max(LoginWrapper.GetIntFromLocal(key), 0);

const wins = () => count(WINS);
const losses = () => count(LOSSES);

function addWin() {
  LoginWrapper.SetIntToLocal(WINS, wins() + 1);
}

function addLoss() {
  LoginWrapper.SetIntToLocal(LOSSES, losses() + 1);
}

module.exports = { addLoss, addWin, losses, signIn, wins };
