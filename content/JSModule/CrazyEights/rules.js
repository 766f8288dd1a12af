// The rules of Crazy Eights. Nothing here knows of the host or the screen.
'use strict';

const SUITS = ['clubs', 'diamonds', 'spades', 'hearts'];
const RANKS = ['2', '3', '4', '5', '6', '7', '8', '9', '10', 'J', 'Q', 'K', 'A'];
const DECK = SUITS.flatMap(suit => RANKS.map(rank => ({ rank, suit, name: `${rank} of ${suit}`, isWild: rank === '8' })));
const HAND_SIZE = 5;

function shuffled(cards) {
  const result = [...cards];
  for (let last = result.length - 1; last > 0; last--) {
    const other = Math.floor(Math.random() * (last + 1));
    [result[last], result[other]] = [result[other], result[last]];
  }
  return result;
}

/** One game. In every pile the last card is the top one. */
class Game {
  stock = shuffled(DECK);
  discards = [];
  turn = 0;

  /** The suit to follow: the top discard's, or the one named with an eight. */
  suit;
  winner;

  constructor(playerCount) {
    this.hands = Array.from({ length: playerCount }, () => []);
  }

  get hand() {
    return this.hands[this.turn];
  }

  /** The cards that the player whose turn it is may play. */
  get playable() {
    return this.hand.filter(card => card.isWild || card.suit === this.suit || card.rank === this.discards.at(-1).rank);
  }

  /** Deals, pausing after each card. The first discard is never an eight. */
  *deal() {
    for (let round = 0; round < HAND_SIZE; round++) {
      for (const hand of this.hands)
        yield this.#takeCard(hand);
    }
    this.#discard(this.stock, this.stock.findLast(card => !card.isWild));
    yield;
  }

  play(card, namedSuit) {
    if (!this.playable.includes(card) || (card.isWild && !SUITS.includes(namedSuit)))
      throw new Error(`The ${card.name} cannot be played like that.`);

    this.#discard(this.hand, card, card.isWild ? namedSuit : card.suit);
    if (this.hand.length === 0)
      this.winner = this.turn;
    else
      this.#passTurn();
  }

  /** A player who cannot play draws one card, and keeps the turn only if that card can be played. */
  draw() {
    if (this.playable.length > 0)
      throw new Error('A player who can play must play.');

    if (this.stock.length === 0)
      this.stock = shuffled(this.discards.splice(0, this.discards.length - 1));
    if (this.stock.length > 0)
      this.#takeCard(this.hand);
    if (this.playable.length === 0)
      this.#passTurn();
  }

  #takeCard(hand) {
    hand.push(this.stock.pop());
    hand.sort((a, b) => DECK.indexOf(a) - DECK.indexOf(b));
  }

  #discard(pile, card, suit = card.suit) {
    this.discards.push(...pile.splice(pile.indexOf(card), 1));
    this.suit = suit;
  }

  #passTurn() {
    this.turn = (this.turn + 1) % this.hands.length;
  }
}

/** The computer's choice: it saves its eights and keeps to its longest suit. Without a card, it must draw. */
function chooseMove(game) {
  const lengthOf = suit => game.hand.filter(card => card.suit === suit && !card.isWild).length;
  const worth = card => card.isWild ? 0 : lengthOf(card.suit);
  const best = (options, score) => options.toSorted((a, b) => score(b) - score(a))[0];
  return { card: best(game.playable, worth), suit: best(SUITS, lengthOf) };
}

module.exports = { DECK, SUITS, Game, chooseMove };
