// "How to play": a page of the game's own, shown over the table. It tells the rules and how often the player has won.
'use strict';
const csharp = require('csharp');
const ivesta = require('ivesta');
const account = require('./account');

const { Application, SceneObject } = csharp.Brix;
const { Image } = csharp.Brix.UI;
const { Vexil, VxSlotMgr } = csharp.com.vexil;
const { Boolean, Int32, String } = csharp.System;

const PAGE = 'CrazyEights/HowToPlay/index.html';

/** The window of the page while it is open, and what its messages do. */
let shown = { window: -1, heard: () => {} };

/** The pictures that slots of the page may show, as "card:" and a card's name. */
let sprites = null;

/** Whether this launch of the game has started the UI engine. */
let started = false;

// The engine's hooks are fixed when it starts. Each launch of the game has modules of its own, and may run in a new
// script environment, so an engine that an earlier launch started would tell that launch of the page's messages.
function startPages() {
  if (started && Vexil.IsReady())
    return;
  Vexil.Shutdown();
  const env = csharp.TavaFramework.JsEnvManager.Instance.GetJSEnv();
  ivesta.genericMethod(csharp.Ivesta.JsEnv, 'UsingAction', Int32, String).call(env);
  ivesta.genericMethod(csharp.Ivesta.JsEnv, 'UsingFunc', VxSlotMgr.Attachment, VxSlotMgr.OnSlotAttachmentLoadComplete, Boolean).call(env);
  const options = new Vexil.Options();
  options.sendMessage = (window, message) => window === shown.window && shown.heard(message);
  options.shouldOverrideSlotAttachmentLoad = showCard;
  Vexil.Init(options);
  started = true;
}

/** Serves a slot whose source names a card with the card's picture, which fills the slot. */
function showCard(attachment, done) {
  const sprite = attachment.src.startsWith('card:') && sprites?.GetSprite(attachment.src.slice('card:'.length));
  if (!sprite)
    return false;
  const card = new SceneObject('Card').AddComponent(ivesta.typeOf(Image));
  card.Sprite = sprite;
  card.RaycastTarget = false;
  card.Transform.FillParent();
  attachment.add_onDestroy(mounted => mounted?.Destroy());
  done.Invoke(card.SceneObject);
  return true;
}

/** Opens the page over `stage`, unless it is open. It closes when its button is pressed, or with the stage. */
function openGuide(stage, cardSprites) {
  sprites = cardSprites;
  startPages();
  if (Vexil.GetWindow(shown.window))
    return;
  const window = Vexil.LoadUrl(stage.SceneObject, `${Application.ContentPath}/${PAGE}`);
  if (window < 0)
    return;
  Vexil.CreateScriptGlobal(window, 'game');
  Vexil.SetScriptGlobalNumber(window, 'game', 'wins', account.wins());
  Vexil.SetScriptGlobalNumber(window, 'game', 'losses', account.losses());
  shown = { window, heard: message => message === 'close' && Vexil.RemoveWindow(window) };
}

module.exports = { openGuide };
