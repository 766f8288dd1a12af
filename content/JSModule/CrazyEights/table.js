// The view: shows a game, and asks the player for decisions.
'use strict';
const csharp = require('csharp');
const { Cards } = require('./cards');
const { openGuide } = require('./guide');
const { SUITS } = require('./rules');
const { add, label, loadAsset, loaded, onClick, pause, picture } = require('./ui');

const { Colour, ContentCatalogue, Vector3 } = csharp.Brix;
const { CircleImage } = csharp.TavaFramework;
const { Ease, TransformTweens, TweenSettings } = csharp.Brix.Tweening;

const GOLD = '#ffcb4d';
const DARK = '#06241799';
const INK = '#2b2105';
/**
 * By seat number, which is the player's number in the game; Cards places its fans in the same
 * order.
 */
const SEATS = [[-515, -290], [-440, 40], [440, 40]];

class Table {
  #stage;
  #sprites;
  #seats;
  #suit;
  #status;
  #cards;
  /**
   * Settles the promise of the latest askCard. A further click calls it again without effect,
   * since a promise settles once.
   */
  #cardClicked;
  #wins;
  #shown;

  /** Seat 0 is the player's, shown with `player`'s name and picture. */
  static async open(stage, names, player) {
    const sprites = await loadAsset('CrazyEights/sprites.atlas');
    const avatar = await loaded(ContentCatalogue.LoadSprite('CrazyEights/avatar'));
    await pause(stage, 0);
    return new Table(stage, sprites, names, { ...player, avatar });
  }

  constructor(stage, sprites, names, player) {
    this.#stage = stage;
    this.#sprites = sprites;
    this.#wins = player.wins;
    label(stage, 'Crazy Eights', { anchor: [0.5, 1], at: [0, -42], fontSize: 30, colour: '#ffffff55' });
    this.#seats = names.map((name, seat) => this.#addSeat(seat === 0 ? player.name : name, SEATS[seat]));
    this.#addAvatar(this.#seats[0], player.avatar);

    const badge = this.#picture(stage, 'disc', { at: [205, 75], size: [58, 58], colour: '#fffdf8' });
    this.#suit = picture(badge.Transform, 'Suit', null, { size: [38, 38] });
    this.#status = label(stage, '', { at: [0, -52], fontSize: 24, bold: false });
    // The handler is looked up at the click, not now, because askCard sets a new one each time;
    // before the first there is none.
    this.#cards = new Cards(stage, sprites, card => this.#cardClicked?.(card));
    this.#addButton(stage, 'How to play', { anchor: [1, 1], at: [-120, -42], size: [200, 56], colour: '#dfe8e2' }, () => openGuide(stage, sprites));
  }

  show(game, choices = []) {
    // Kept for addWin, which shows the same game again and so needs an earlier call of show.
    this.#shown = game;
    this.#cards.show(game, choices);
    // No suit is set until the first discard, so the badge, the parent of this picture, is hidden
    // while dealing.
    this.#suit.Transform.Parent.SceneObject.Active = game.suit !== undefined;
    this.#suit.Sprite = game.suit && this.#sprites.GetSprite(game.suit);

    this.#seats.forEach((seat, player) => {
      // The turn is 0 from the start, so the suit is checked too, or seat 0 would be lit during
      // the deal.
      const hasTurn = game.suit !== undefined && game.turn === player;
      const count = game.hands[player].length;
      seat.plate.Colour = Colour.Parse(hasTurn ? GOLD : DARK);
      seat.name.Colour = seat.detail.Colour = Colour.Parse(hasTurn ? INK : '#fff');
      // Reads "1 card" or "5 cards", and for seat 0 also the wins, as in "5 cards · 2 wins".
      seat.detail.Content = `${count} card${count === 1 ? '' : 's'}${player === 0 ? ` · ${plural(this.#wins, 'win')}` : ''}`;
    });
  }

  /** Counts one more win for the player. */
  addWin() {
    this.#wins++;
    this.show(this.#shown);
  }

  say(text) {
    this.#status.Content = text;
    console.log(text);
  }

  pause(seconds) {
    return pause(this.#stage, seconds);
  }

  /** Marks the cards, and answers the one that is clicked. */
  async askCard(game, choices) {
    this.show(game, choices);
    const card = await new Promise(resolve => this.#cardClicked = resolve);
    // Shown again without choices, so that no card can be clicked while the move is carried out.
    this.show(game);
    return card;
  }

  askSuit() {
    return this.#ask('Name a suit', (panel, answer) => SUITS.forEach((suit, index) => {
      // Four tiles centred on the panel, at x = -156, -52, 52 and 156: being 92 wide and 104 apart
      // leaves gaps of 12.
      const tile = this.#picture(panel, 'panel', { at: [(index - 1.5) * 104, -32], size: [92, 92], colour: '#fffdf8' }, suit);
      this.#picture(tile.Transform, suit, { size: [60, 60] }, 'Pip');
      onClick(tile, () => answer(suit));
    }));
  }

  /** Shows the result, and answers whether to play again. */
  askAgain(result) {
    // The answer is the condition of the loop in main.js: true starts another game.
    return this.#ask(result, (panel, answer) => {
      this.#addButton(panel, 'Play again', { at: [-106, -38], size: [196, 64], colour: GOLD }, () => answer(true));
      this.#addButton(panel, 'Leave', { at: [106, -38], size: [196, 64], colour: '#dfe8e2' }, () => answer(false));
    });
  }

  /**
   * Builds the panel, hands the promise's resolve to the caller's buttons, and waits. The first
   * click settles it, and the panel is destroyed before the answer goes back, so questions do not
   * pile up.
   */
  async #ask(title, addAnswers) {
    const panel = this.#picture(this.#stage, 'panel', { at: [0, 75], size: [464, 214], colour: '#072a1c' }, 'Question').Transform;
    label(panel, title, { at: [0, 58], fontSize: 36 });
    panel.LocalScale = new Vector3(0.8, 0.8, 1);
    TweenSettings.SetEase(TransformTweens.TweenScale(panel, Vector3.One, 0.2), Ease.OutBack);

    const answer = await new Promise(resolve => addAnswers(panel, resolve));
    panel.SceneObject.Destroy();
    return answer;
  }

  /**
   * Answers the parts that show recolours and fills at each call; the detail stays empty until
   * then.
   */
  #addSeat(name, at) {
    const plate = this.#picture(this.#stage, 'panel', { at, size: [200, 64] }, 'Seat');
    return {
      plate,
      name: label(plate.Transform, name, { at: [0, 11], fontSize: 22 }),
      detail: label(plate.Transform, '', { at: [0, -14], fontSize: 16, bold: false }),
    };
  }

  // The picture sits at the plate's left, and the texts move over to make room for it.
  #addAvatar(seat, sprite) {
    const plate = seat.plate.Transform;
    const ring = this.#picture(plate, 'disc', { at: [-70, 0], size: [50, 50], colour: '#fffdf8' }, 'Avatar');
    const photo = add(ring.Transform, CircleImage, { sprite, segements: 48, RaycastTarget: false });
    photo.Transform.Size = new csharp.Brix.Vector2(44, 44);
    // The ring reaches from -95 to -45 on a plate from -100 to 100. Only x changes, so the two
    // lines keep their heights.
    for (const text of [seat.name, seat.detail])
      text.Transform.AnchoredPosition = new csharp.Brix.Vector2(24, text.Transform.AnchoredPosition.Y);
  }

  #addButton(parent, text, place, action) {
    const face = this.#picture(parent, 'panel', place, text);
    label(face.Transform, text, { fontSize: 24, colour: INK });
    onClick(face, action);
  }

  #picture(parent, sprite, place, name = sprite) {
    return picture(parent, name, this.#sprites.GetSprite(sprite), place);
  }
}

/**
 * Declared below the class, which works because show first runs after the module has loaded.
 */
const plural = (count, noun) => `${count} ${noun}${count === 1 ? '' : 's'}`;

module.exports = { Table };
