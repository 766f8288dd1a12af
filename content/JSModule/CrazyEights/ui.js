// Short ways to make the engine's objects. Positions are from the parent's centre, y upwards, on a 1280x720 screen.
'use strict';
const csharp = require('csharp');
const ivesta = require('ivesta');

const { Colour, ContentCatalogue, FontStyle, SceneObject, Vector2 } = csharp.Brix;
const { Button, Image, ImageType, Text, TextAnchor } = csharp.Brix.UI;
const { TweenSettings, ValueTweens } = csharp.Brix.Tweening;

/** Waits for a load from the content catalogue. */
async function loaded(handle) {
  const asset = await ivesta.whenDone(handle.Task);
  if (!asset)
    throw new Error(handle.Error);
  return asset;
}

const loadAsset = key => loaded(ContentCatalogue.LoadAsset(key));

/** Waits on the engine's clock. It never ends once the owner is destroyed, which is how leaving stops a game. */
function pause(owner, seconds) {
  return new Promise(resume => TweenSettings.SetTarget(ValueTweens.CallAfter(seconds, resume), owner));
}

/** An empty object; answers its transform. */
function group(parent, name, { at = [0, 0], size = [0, 0], anchor = [0.5, 0.5] } = {}) {
  const transform = new SceneObject(name).Transform;
  transform.SetParent(parent, false);
  transform.MinAnchor = transform.MaxAnchor = new Vector2(...anchor);
  transform.AnchoredPosition = new Vector2(...at);
  transform.Size = new Vector2(...size);
  return transform;
}

function add(transform, type, members = {}) {
  return Object.assign(transform.SceneObject.AddComponent(ivesta.typeOf(type)), members);
}

function picture(parent, name, sprite, { colour = '#fff', ...place } = {}) {
  const type = sprite?.Border.X > 0 ? ImageType.Sliced : ImageType.Plain;
  return add(group(parent, name, place), Image, { Sprite: sprite, Type: type, Colour: Colour.Parse(colour), RaycastTarget: false });
}

function label(parent, text, { fontSize = 20, colour = '#fff', bold = true, align = 'Centre', ...place } = {}) {
  return add(group(parent, 'Label', place), Text, {
    Content: text,
    FontSize: fontSize,
    FontStyle: bold ? FontStyle.Bold : FontStyle.Normal,
    Colour: Colour.Parse(colour),
    Alignment: TextAnchor[`Middle${align}`],
    Wraps: false,
    Truncates: false,
    RaycastTarget: false,
  });
}

/** Makes a picture clickable; answers its button. */
function onClick(image, action) {
  image.RaycastTarget = true;
  const button = add(image.Transform, Button);
  button.Clicked.AddListener(action);
  return button;
}

module.exports = { add, group, label, loadAsset, loaded, onClick, pause, picture };
