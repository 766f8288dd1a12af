// Crazy Eights against two computer players: the flow of a game, between the rules and the table.
'use strict';
const { Game, chooseMove } = require('./rules');
const { Table } = require('./table');
const account = require('./account');

/**
 * A name's index is also the player's number in Game and the seat at the table.
 */
const NAMES = ['You', 'Ada', 'Ben'];
const HUMAN = 0;

const does = (player, verb) => `${NAMES[player]} ${verb}${player === HUMAN ? '' : 's'}`;

exports.start = async function ({ stage, leave }) {
  const name = await account.signIn(NAMES[HUMAN]);
  const table = await Table.open(stage, NAMES, { name, wins: account.wins() });
  let winner;
  do {
    winner = await playGame(table);
    if (winner === HUMAN) {
      // The account stores the win for later runs, and the table corrects the count on show.
      account.addWin();
      table.addWin();
    } else {
      account.addLoss();
    }
  } while (await table.askAgain(`${does(winner, 'win')}!`));
  leave();
};

async function playGame(table) {
  const game = new Game(NAMES.length);
  table.say('Dealing…');
  table.show(game);
  await table.pause(0.4);
  // The generator deals one card each time the loop asks, so every card is seen to arrive: 5
  // rounds of 3 hands and the first discard make 16 steps.
  for (const _ of game.deal()) {
    table.show(game);
    await table.pause(0.08);
  }

  while (game.winner === undefined) {
    // Kept before the move, since play and draw may pass the turn and the message must name who
    // moved.
    const player = game.turn;
    const { card, suit } = player === HUMAN ? await askMove(table, game) : chooseMove(game);
    if (card) {
      game.play(card, suit);
      table.say(`${does(player, 'play')} the ${card.name}${card.isWild ? `, naming ${suit}` : ''}.`);
    } else {
      game.draw();
      table.say(`${does(player, 'draw')} a card.`);
    }
    table.show(game);
    await table.pause(0.9);
  }

  table.say(`${does(game.winner, 'win')} the game.`);
  return game.winner;
}

/**
 * Answers in the shape of chooseMove: a card with a suit, or an empty object when the player must
 * draw.
 */
async function askMove(table, game) {
  const { playable } = game;
  if (playable.length > 0) {
    table.say('Your turn: match the suit or the rank, or play an eight.');
    const card = await table.askCard(game, playable);
    return { card, suit: card.isWild ? await table.askSuit() : card.suit };
  }

  // With an empty stock, the click goes to the discards, which are shuffled into a new one.
  table.say('Your turn: no card fits, so draw one.');
  // The click only confirms; Game.draw takes the card and refills the stock.
  await table.askCard(game, [game.stock.at(-1) ?? game.discards.at(-1)]);
  return {};
}
