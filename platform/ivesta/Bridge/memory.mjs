// The block that script and host share: 16-byte slots, each four 32-bit words. The C# half is in ../Memory.
//
//   slot 0       the top of the script's stack, the top of the host's, and the frame of the call that the host is making
//   a value      kind, detail, and either 8 bytes of number or a key and a place
//   a frame      target, argument count, receiver, failure flag; then the result's slot; then the arguments

export const host = import.meta;

const HOST_STACK = 1 << 16;
const END = HOST_STACK + (1 << 14);

export const SCRIPT_TOP = 0, HOST_TOP = 1, HOST_FRAME = 2;

const block = new ArrayBuffer(END * 16);
export const words = new Int32Array(block);
export const floats = new Float32Array(block);
export const doubles = new Float64Array(block);
export const bigInts = new BigInt64Array(block);
export const chars = new Uint16Array(block);

words[SCRIPT_TOP] = 1;
words[HOST_TOP] = HOST_STACK;
host.share(block, HOST_STACK);

/** Takes slots from the stack on which the slot `near` lies, and answers the first. */
export function reserve(near, count) {
  const onHostStack = near >= HOST_STACK;
  const top = onHostStack ? HOST_TOP : SCRIPT_TOP;
  const first = words[top];
  if (first + count > (onHostStack ? END : HOST_STACK)) {
    throw new RangeError('There is no room left for the arguments of a host call.');
  }
  words[top] = first + count;
  return first;
}
