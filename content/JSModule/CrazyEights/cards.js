// The cards on the table. Told where each should lie, they glide there.
'use strict';
const csharp = require('csharp');
const { group, onClick, picture } = require('./ui');
const { DECK } = require('./rules');

const { Colour, Quaternion, Vector3 } = csharp.Brix;
const { BrixExtend } = csharp.TavaFramework;
const { TransformTweens, Tweens } = csharp.Brix.Tweening;

const GLIDE_SECONDS = 0.3;
const DIMMED = Colour.Parse('#b8b8b8');
const STOCK = { x: -80, y: 75 };
const DISCARDS = { x: 80, y: 75 };

// Each hand is a fan about its middle card, no wider than `width`, bent along a circle of `radius`.
const FANS = [
  { x: 0, y: -222, scale: 1.15, step: 78, width: 560, radius: 1300 },
  { x: -440, y: 150, scale: 0.72, step: 26, width: 190, radius: 330 },
  { x: 440, y: 150, scale: 0.72, step: 26, width: 190, radius: 330 },
];

/**
 * The widgets of one card, kept while the card goes from pile to pile. The last place and gray
 * state are remembered so that show can skip them when they have not changed.
 */
class CardView {
  #card;
  #sprites;
  #root;
  #glow;
  #image;
  #button;
  #place;
  #gray = false;

  constructor(parent, sprites, card, clicked) {
    this.#card = card;
    this.#sprites = sprites;
    this.#root = group(parent, card.name, { at: [STOCK.x, STOCK.y] });
    this.#glow = picture(this.#root, 'Glow', sprites.GetSprite('glow'), { size: [140, 184] });
    this.#image = picture(this.#root, 'Card', null, { size: [120, 164] });
    this.#button = onClick(this.#image, () => clicked(card));
    // Cards that cannot be clicked are the usual case, so the disabled state must not tint them.
    this.#button.DisabledTint = Colour.White;
  }

  show({ x, y, angle = 0, scale = 1, faceUp = false, marked = false, gray = false, hidden = false }) {
    // The card shown last lies on top, so callers must show the cards from the bottom up.
    this.#root.SetAsLastSibling();
    this.#root.SceneObject.Active = !hidden;
    this.#image.Sprite = this.#sprites.GetSprite(faceUp ? this.#card.name : 'back');
    this.#glow.Enabled = this.#button.Interactable = marked;
    if (gray !== this.#gray) {
      // Gray alone leaves a black card as it was, so the card is dimmed too.
      BrixExtend.SetGray(this.#image, this.#gray = gray);
      this.#image.Colour = gray ? DIMMED : Colour.White;
    }

    // An unchanged place ends here, so a glide under way runs on. For a new one the old tweens are
    // stopped first, as they would pull towards the old place.
    const place = [x, y, angle, scale].join();
    if (place === this.#place)
      return;

    this.#place = place;
    Tweens.KillAllOf(this.#root);
    TransformTweens.TweenLocalPosition(this.#root, new Vector3(x, y, 0), GLIDE_SECONDS);
    TransformTweens.TweenRotation(this.#root, Quaternion.FromEuler(0, 0, angle), GLIDE_SECONDS);
    TransformTweens.TweenScale(this.#root, new Vector3(scale, scale, 1), GLIDE_SECONDS);
  }
}

function placeInFan({ x, y, scale, step, width, radius }, index, count, lift) {
  // Cards lie a step apart until the fan would exceed its width. For the player, 5 cards take
  // min(78, 560 / 4) = 78, and 11 take 560 / 10 = 56. A single card divides by zero, which gives
  // Infinity, so min picks the step and the turn is 0.
  const turn = (index - (count - 1) / 2) * Math.min(step, width / (count - 1)) / radius;
  return {
    x: x + (radius + lift) * Math.sin(turn),
    y: y + (radius + lift) * Math.cos(turn) - radius,
    angle: -turn * 180 / Math.PI,
    scale,
  };
}

class Cards {
  #views;

  constructor(parent, sprites, clicked) {
    const root = group(parent, 'Cards');
    // Keyed by the card objects themselves. The game's piles hold the same objects, so look-ups
    // succeed.
    this.#views = new Map(DECK.map(card => [card, new CardView(root, sprites, card, clicked)]));
  }

  /** Lays out a game, bottom cards first. The `choices` are marked and can be clicked; the player's other cards are grayed. */
  show(game, choices) {
    const show = (card, place) => this.#views.get(card).show({ ...place, marked: choices.includes(card) });
    const grayed = card => choices.length > 0 && !choices.includes(card);

    game.stock.forEach((card, index) => {
      // The top card has depth 0. The upper four are visible, 2 apart, and deeper ones are hidden.
      const depth = game.stock.length - 1 - index;
      const offset = Math.min(depth, 3) * 2;
      show(card, { x: STOCK.x - offset, y: STOCK.y - offset, hidden: depth > 3 });
    });

    game.discards.forEach((card, index) => {
      // From -9 to 9, and taken from the card's place in the deck so that it is the same at every
      // call: index 10 gives 70 % 19 - 9 = 4. A changing angle would start a new glide each time.
      const angle = DECK.indexOf(card) * 7 % 19 - 9;
      show(card, { ...DISCARDS, angle, faceUp: true, hidden: index < game.discards.length - 4 });
    });

    game.hands.forEach((hand, player) => hand.forEach((card, index) => show(card, {
      ...placeInFan(FANS[player], index, hand.length, choices.includes(card) ? 26 : 0),
      faceUp: player === 0 || game.winner !== undefined,
      gray: player === 0 && grayed(card),
    })));
  }
}

module.exports = { Cards };
