// The game sets "game.wins" before the page loads, and closes the page when it is told to.
'use strict';
const wins = window.game ? window.game.wins : 0;
document.getElementById('wins').textContent = String(wins);
document.getElementById('close').addEventListener('click', () => host.send('close'));
