// Watches the sample game from inside the program. It makes the shuffles repeatable, and writes down what the player's
// seat shows, who is logged in when a table opens, how many pages are open, and when the application goes to the
// background and comes back.
import csharp from 'csharp';
import ivesta from 'ivesta';

const { SceneObject } = csharp.Brix;
const { Text } = csharp.Brix.UI;
const { LoginWrapper, TavaApplication } = csharp.TavaFramework;
const { Vexil } = csharp.com.vexil;

// With this deal the player wins the first game, whichever cards they choose.
let state = 44 * 7919;
Math.random = () => (state = state * 48271 % 2147483647) / 2147483647;

const application = SceneObject.FindComponent(ivesta.typeOf(TavaApplication));
application.m_jsOnEnterBackground = () => console.log('watch: background');
application.m_jsOnEnterForeground = () => console.log('watch: foreground');

let shown = '';
let pages = 0;
setInterval(() => {
  const pagesNow = Vexil.IsReady() ? Vexil.GetAllWindow().Count : 0;
  if (pagesNow !== pages)
    console.log(`watch: pages ${pages = pagesNow}`);

  const seat = SceneObject.Find('Seat');
  const now = seat ? textsUnder(seat.Transform).join(' · ') : '';
  if (now === shown)
    return;
  if (!shown)
    console.log(`watch: open id ${LoginWrapper.GetLoginInfo().OpenId}`);
  shown = now;
  if (now)
    console.log(`watch: seat ${now}`);
}, 100);

function textsUnder(transform) {
  return Array.from({ length: transform.ChildCount }, (_, index) => transform.GetChild(index).SceneObject)
    .map(child => child.GetComponent(ivesta.typeOf(Text))?.Content)
    .filter(text => text !== undefined && text !== null);
}
