// Draws the launcher's and the sample game's pictures. Sprites are drawn at twice their size on a 1280x720 screen.
const RED = '#c8202f', INK = '#1d2330', GOLD = '#e0a92e', PAPER = '#fffdf8', NAVY = '#1f3b73';
/**
 * A cell leaves 10 pixels around the card on every side, (240 - 220) / 2, which gives the shadow
 * drawn by blank room within the sprite.
 */
const CELL = [240, 328], CARD = [220, 308];
const RANKS = ['A', '2', '3', '4', '5', '6', '7', '8', '9', '10', 'J', 'Q', 'K'];

// Each suit fills a square from -50 to 50.
const STEM = 'M-3 14C-3 34-9 43-18 50H18C9 43 3 34 3 14Z';
const SUITS = {
  clubs: [INK, 'M-22-27a22 22 0 1 1 44 0a22 22 0 1 1-44 0M-48 11a22 22 0 1 1 44 0a22 22 0 1 1-44 0'
    + 'M4 11a22 22 0 1 1 44 0a22 22 0 1 1-44 0M-10-12H10V16H-10Z', STEM],
  diamonds: [RED, 'M0-50Q17-22 40 0Q17 22 0 50Q-17 22-40 0Q-17-22 0-50Z'],
  hearts: [RED, 'M0 48C-12 26-47 4-47-23C-47-52-8-56 0-26C8-56 47-52 47-23C47 4 12 26 0 48Z'],
  spades: [INK, 'M0-50C-12-28-45-12-45 13C-45 38-10 42 0 18C10 42 45 38 45 13C45-12 12-28 0-50Z', STEM],
};

// The pips of the cards 2 to 10, as [column, row] from -1 to 1.
const pairs = (...rows) => rows.flatMap(row => [[-1, row], [1, row]]);
const middle = (...rows) => rows.map(row => [0, row]);
const FOUR_ROWS = pairs(-1, -1 / 3, 1 / 3, 1);
/**
 * Ace, jack, queen and king have no entry, and face relies on that to tell them from the cards
 * with pips.
 */
const PIPS = {
  2: middle(-1, 1), 3: middle(-1, 0, 1), 4: pairs(-1, 1), 5: [...pairs(-1, 1), ...middle(0)], 6: pairs(-1, 0, 1),
  7: [...pairs(-1, 0, 1), ...middle(-0.5)], 8: [...pairs(-1, 0, 1), ...middle(-0.5, 0.5)],
  9: [...FOUR_ROWS, ...middle(0)], 10: [...FOUR_ROWS, ...middle(-2 / 3, 2 / 3)],
};
const HEADWEAR = {
  J: 'M-30 16C-34-12-10-22 8-16C16-28 30-32 40-28C36-18 30-10 24-6C29 0 31 8 30 16Z',
  Q: 'M-28 16L-38-14Q-22 0-18-20Q-6-2 0-28Q6-2 18-20Q22 0 38-14L28 16Z',
  K: 'M-32 16L-38-22L-18-4L0-30L18-4L38-22L32 16Z',
};

/**
 * The context of the picture being drawn. It is set before that picture's sprites are drawn, and
 * the drawing functions take its origin to be the middle of what they draw.
 */
let pen;

/**
 * Draws about a new origin, turned and scaled around it. Restoring the pen also drops any shadow
 * or clip set inside draw, which glowing and back depend on.
 */
function at(x, y, draw, { turn = 0, scale = 1 } = {}) {
  pen.save();
  pen.translate(x, y);
  pen.rotate(turn * Math.PI / 180);
  pen.scale(scale, scale);
  draw();
  pen.restore();
}

function fill(colour, ...paths) {
  pen.fillStyle = colour;
  paths.forEach(path => pen.fill(new Path2D(path)));
}

/**
 * Centred on the origin. Without a line width it fills; with one it strokes, half of the line on
 * either side of the edge.
 */
function box(width, height, radius, colour, lineWidth) {
  pen.beginPath();
  pen.roundRect(-width / 2, -height / 2, width, height, radius);
  Object.assign(pen, { fillStyle: colour, strokeStyle: colour, lineWidth });
  lineWidth ? pen.stroke() : pen.fill();
}

function letters(text, x, y, size, colour, family = 'Liberation Sans', maxWidth) {
  Object.assign(pen, { font: `bold ${size}px "${family}"`, fillStyle: colour, textAlign: 'center' });
  pen.fillText(text, x, y, maxWidth);
}

function glowing(colour, blur, offset, draw) {
  at(0, 0, () => {
    Object.assign(pen, { shadowColor: colour, shadowBlur: blur, shadowOffsetY: offset });
    draw();
  });
}

/**
 * A suit is drawn in a square of 100 units, so a size of 45 becomes a scale of 0.45.
 */
const pip = (suit, x, y, size, turn) => at(x, y, () => fill(...SUITS[suit]), { scale: size / 100, turn });

function blank() {
  glowing('#0007', 7, 2, () => box(...CARD, 18, PAPER));
  box(CARD[0] - 2, CARD[1] - 2, 17, '#c9c4b8', 2);
}

function face(rank, suit) {
  const colour = SUITS[suit][0];
  blank();
  // The second pass turns the corner at (-84, -106) about the card's middle, to (84, 106) and
  // upside down.
  for (const turn of [0, 180]) {
    at(0, 0, () => {
      letters(rank, -84, -106, 46, colour, undefined, 40);
      pip(suit, -84, -82, 29);
    }, { turn });
  }

  if (rank === 'A') {
    pip(suit, 0, 0, 112);
  } else if (rank in PIPS) {
    // Pips below the middle are upside down: row 1/3 lies at y = 32 and is turned, row 0 stays
    // upright.
    PIPS[rank].forEach(([column, row]) => pip(suit, column * 38, row * 96, 45, row > 0 ? 180 : 0));
  } else {
    box(118, 232, 10, colour === RED ? '#fdeee6' : '#e9eef7');
    box(118, 232, 10, GOLD, 4);
    at(0, -68, () => fill(GOLD, HEADWEAR[rank], 'M-31 20H31V27H-31Z'));
    letters(rank, 0, 36, 92, colour, 'Liberation Serif');
    pip(suit, 0, 82, 40);
  }
}

function back() {
  blank();
  box(196, 284, 10, NAVY);
  // The clip cuts the outer diamonds and ends with this call. Were it still set, the gold line
  // below would lose its outer half.
  at(0, 0, () => {
    pen.beginPath();
    pen.roundRect(-88, -132, 176, 264, 6);
    pen.clip();
    for (let row = -6; row <= 6; row++) {
      for (let column = -4; column <= 4; column++)
        if ((row + column) % 2 === 0) at(column * 22, row * 24, () => fill('#2f5398', 'M0-20L18 0L0 20L-18 0Z'));
    }
  });
  box(176, 264, 6, GOLD, 3);
  box(92, 92, 46, NAVY);
  box(92, 92, 46, GOLD, 4);
  letters('8', 0, 23, 66, GOLD, 'Liberation Serif');
}

/**
 * The rounded corner takes 1 + 24 = 25 pixels, less than the border of 28, so stretching the
 * middle leaves the corners as they are.
 */
const panel = { name: 'panel', size: [64, 64], border: 28, draw: () => box(62, 62, 24, '#fff') };

const portrait = (background, figure) => () => {
  box(128, 128, 0, background);
  at(0, -14, () => box(48, 48, 24, figure));
  at(0, 62, () => box(96, 92, 46, figure));
};

/**
 * Answers a function because the gradient needs the pen, which is not yet set when the table of
 * pictures is built.
 */
function felt(inner, outer) {
  return () => {
    const light = pen.createRadialGradient(0, -10, 10, 0, 0, 180);
    light.addColorStop(0, inner);
    light.addColorStop(1, outer);
    box(256, 256, 0, light);
  };
}

/**
 * A picture with sprites gives a PNG and an atlas. One without is drawn as a single sprite of its
 * own and gives the PNG alone.
 */
const PICTURES = {
  'content/CrazyEights/sprites': {
    width: 13 * CELL[0],
    sprites: [
      ...Object.keys(SUITS).flatMap(suit => RANKS.map(rank => ({ name: `${rank} of ${suit}`, size: CELL, draw: () => face(rank, suit) }))),
      { name: 'back', size: CELL, draw: back },
      { name: 'glow', size: [280, 368], draw: () => glowing('#ffd75e', 22, 0, () => box(230, 318, 22, '#ffd75e')) },
      ...Object.keys(SUITS).map(suit => ({ name: suit, size: [128, 128], draw: () => pip(suit, 0, 0, 112) })),
      { name: 'disc', size: [132, 132], draw: () => box(128, 128, 64, '#fff') },
      panel,
    ],
  },
  'content/CrazyEights/avatar': { size: [128, 128], draw: portrait('#3c6fc4', '#e8f0ff') },
  'content/buttons': { width: 64, sprites: [panel] },
  'content/felt': { size: [256, 256], draw: felt('#23855a', '#0b3d29') },
  'resources/Pictures/backdrop': { size: [256, 256], draw: felt('#24405f', '#0c1624') },
  'resources/Pictures/launcher': {
    width: 640,
    sprites: [panel, {
      name: 'logo',
      size: [560, 420],
      // The cards fan about a point 250 below the middle, and each lies 270 above that point; the
      // later ones cover the earlier.
      draw: () => [['K', 'spades', -20], ['8', 'diamonds', 0], ['A', 'hearts', 20]]
        .forEach(([rank, suit, turn]) => at(0, 250, () => at(0, -270, () => face(rank, suit)), { turn })),
    }],
  },
};

/** Places the sprites in rows, and answers the picture's size. */
function pack(sprites, width) {
  let x = 0, y = 0, rowHeight = 0;
  for (const sprite of sprites) {
    if (x + sprite.size[0] > width)
      [x, y, rowHeight] = [0, y + rowHeight, 0];
    // Written onto the sprite itself. The panel is shared by three pictures, so each picture must
    // be packed, drawn and listed before the next is packed.
    sprite.corner = [x, y];
    x += sprite.size[0];
    rowHeight = Math.max(rowHeight, sprite.size[1]);
  }
  return [width, y + rowHeight];
}

function atlasOf(path, sprites, height) {
  // Rectangles count y from the bottom: the launcher's panel, 64 high at the top of a picture of
  // 420, gets 420 - 0 - 64 = 356.
  const lines = sprites.map(({ name, corner: [x, y], size, border }) =>
    `    { "Name": "${name}", "Rectangle": [${[x, height - y - size[1], ...size].join(', ')}]`
    + (border ? `, "Border": [${Array(4).fill(border).join(', ')}] }` : ' }'));
  const key = path.slice(path.indexOf('/') + 1);
  return `{\n  "Texture": "${key}",\n  "PixelsPerUnit": 200,\n  "Sprites": [\n${lines.join(',\n')}\n  ]\n}\n`;
}

// The page's text lists the files, one a line: the path, a blank and the content in Base64.
const files = Object.entries(PICTURES).flatMap(([path, picture]) => {
  const sprites = picture.sprites ?? [picture];
  const [width, height] = pack(sprites, picture.width ?? picture.size[0]);
  const canvas = Object.assign(document.createElement('canvas'), { width, height });
  pen = canvas.getContext('2d');
  sprites.forEach(({ corner, size, draw }) => at(corner[0] + size[0] / 2, corner[1] + size[1] / 2, draw));
  return [
    `${path}.png ${canvas.toDataURL().split(',')[1]}`,
    ...picture.sprites ? [`${path}.atlas ${btoa(atlasOf(path, sprites, height))}`] : [],
  ];
});
document.body.textContent = `\n${files.join('\n')}\n`;
