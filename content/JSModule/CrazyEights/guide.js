// "How to play": a page of the game's own, shown over the table. It tells the rules and how often the player has won.
'use strict';
const csharp = require('csharp');
const ivesta = require('ivesta');
const account = require('./account');

const { Application } = csharp.Brix;
const { Vexil } = csharp.com.vexil;
const { Int32, String } = csharp.System;

const PAGE = 'CrazyEights/HowToPlay/index.html';

/** The window of the page while it is open, and what its messages do. */
let shown = { window: -1, heard: () => {} };

function startPages() {
  if (Vexil.IsReady())
    return;
  const env = csharp.TavaFramework.JsEnvManager.Instance.GetJSEnv();
  ivesta.genericMethod(csharp.Ivesta.JsEnv, 'UsingAction', Int32, String).call(env);
  const options = new Vexil.Options();
  options.sendMessage = (window, message) => window === shown.window && shown.heard(message);
  Vexil.Init(options);
}

/** Opens the page over `stage`, unless it is open. It closes when its button is pressed, or with the stage. */
function openGuide(stage) {
  startPages();
  if (Vexil.GetWindow(shown.window))
    return;
  const window = Vexil.LoadUrl(stage.SceneObject, `${Application.ContentPath}/${PAGE}`);
  if (window < 0)
    return;
  Vexil.CreateScriptGlobal(window, 'game');
  Vexil.SetScriptGlobalNumber(window, 'game', 'wins', account.wins());
  shown = { window, heard: message => message === 'close' && Vexil.RemoveWindow(window) };
}

module.exports = { openGuide };
