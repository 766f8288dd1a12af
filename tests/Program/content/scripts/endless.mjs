// Logs once from a timer, then loops without ever returning by itself.
setTimeout(function endless() {
  console.log('looping');
  for (;;);
});
