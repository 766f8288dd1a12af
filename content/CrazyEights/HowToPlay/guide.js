// The game sets "game.wins" before the page loads, and closes the page when it is told to.
'use strict';
/**
 * Outside the game there is no window.game, and both counts are then zero.
 */
const wins = window.game ? window.game.wins : 0;
const losses = window.game ? window.game.losses || 0 : 0;
document.getElementById('wins').textContent = String(wins);
drawRecord(document.getElementById('chart'), wins, losses);
document.getElementById('close').addEventListener('click', () => host.send('close'));

// Two bars, won and lost, against a scale that grows with the larger count.
function drawRecord(canvas, won, lost) {
  const context = canvas.getContext('2d');
  const { width, height } = canvas;
  // A quarter of headroom over the larger count, and at least 4, which keeps the bars from being
  // divided by zero: 10 won and 6 lost give ceil(12.5) = 13.
  const top = Math.max(4, Math.ceil(Math.max(won, lost) * 1.25));
  const base = height - 18;
  const barWidth = 44;

  context.clearRect(0, 0, width, height);
  context.strokeStyle = '#e2d4ac';
  context.lineWidth = 1;
  for (let step = 0; step <= 2; step++) {
    // Lines at the base, halfway and 6 from the top. The half pixel centres a line one pixel wide
    // on a row of pixels, which keeps it sharp.
    const y = Math.round(base - (base - 6) * step / 2) + 0.5;
    context.beginPath();
    context.moveTo(8, y);
    context.lineTo(width - 8, y);
    context.stroke();
  }

  const bars = [['won', won, '#0b4a2f', '#2f8f5f'], ['lost', lost, '#8c1d17', '#d9584e']];
  bars.forEach(([label, value, dark, light], index) => {
    const x = 24 + index * (barWidth + 34);
    const barHeight = (base - 6) * value / top;
    const gradient = context.createLinearGradient(0, base - barHeight, 0, base);
    gradient.addColorStop(0, light);
    gradient.addColorStop(1, dark);
    context.fillStyle = gradient;
    roundedTop(context, x, base - barHeight, barWidth, barHeight, 6);
    context.fill();

    context.fillStyle = '#2b2105';
    context.font = 'bold 12px sans-serif';
    context.textAlign = 'center';
    context.fillText(`${label} ${value}`, x + barWidth / 2, height - 4);
  });
}

function roundedTop(context, x, y, width, height, radius) {
  // The radius may not exceed the height, or the arcs would reach below the base: a bar 3 high
  // gets a radius of 3, and a count of zero a path without area. The caller fills the path.
  radius = Math.min(radius, height, width / 2);
  context.beginPath();
  context.moveTo(x, y + height);
  context.lineTo(x, y + radius);
  context.arc(x + radius, y + radius, radius, Math.PI, Math.PI * 1.5);
  context.lineTo(x + width - radius, y);
  context.arc(x + width - radius, y + radius, radius, Math.PI * 1.5, Math.PI * 2);
  context.lineTo(x + width, y + height);
  context.closePath();
}
