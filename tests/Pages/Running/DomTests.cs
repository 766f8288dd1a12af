/*
 * Opens small pages on a PageStage, lets their scripts work on the tree, attributes, events and
 * text widths, and compares what they report through host.send with what is expected. Checks that
 * fit in one expression are entries of the Rows table, which one test joins into a single page and
 * a single message. Those entries run in order on one shared document, so each sees what the
 * earlier ones left behind: "a node moves" takes c out of a and must put it back, because "copies"
 * and "queries" still look for it there. The remaining tests each open a page of their own.
 */
namespace Tava.Tests.Pages;

/// <summary>What a page's scripts read back from its tree, its attributes and its events, as a browser answers.</summary>
public sealed class DomTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own stage and
    /// hears only its own page.
    /// </summary>
    private readonly PageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Each row is a name and a script expression; the page answers each with its value, or with its error.</summary>
    private static readonly (string Name, string Expression, string Expected)[] Rows =
    [
        // The tree.
        ("relations", "[b.parentNode.id, b.parentElement.id, a.firstChild.nodeName, a.lastChild.nodeName, b.nextSibling.nodeName, b.nextElementSibling.id, c.previousElementSibling.id, c.previousSibling.nodeName, a.firstElementChild.id, a.lastElementChild.id]",
            "a,a,#text,#text,#text,c,b,#text,b,c"),
        ("each relation names its own node", "(() => { const e = document.createElement('i'); e.innerHTML = '<s></s>x<q></q>'; const x = e.childNodes[1]; return [x.previousSibling, x.nextSibling, x.previousElementSibling, x.nextElementSibling, e.firstChild, e.lastChild, e.firstElementChild, e.lastElementChild, x.parentNode].map(n => n.nodeName); })()",
            "S,Q,S,Q,S,Q,S,Q,I"),
        ("kinds", "[a.nodeType, a.firstChild.nodeType, document.nodeType, a.nodeName, a.tagName, a.childElementCount, a.childNodes.length]", "1,3,9,DIV,DIV,2,5"),
        ("ends", "[b.previousElementSibling, c.nextElementSibling, document.documentElement.parentElement, document.documentElement.nodeName, document.body.nodeName, document.head.nodeName]", ",,,HTML,BODY,HEAD"),
        ("contains", "[a.contains(a), a.contains(b), b.contains(a), a.contains(null), document.contains(c)]", "true,true,false,false,true"),
        ("append and prepend", "(() => { const e = document.createElement('i'); e.append('x', document.createElement('u'), 'y'); e.prepend('1', '2'); return [e.childNodes.length, e.textContent, e.firstChild.nodeName, e.children[0].nodeName]; })()",
            "5,12xy,#text,U"),
        ("insert before", "(() => { const e = document.createElement('i'); const last = e.appendChild(document.createElement('s')); e.insertBefore(document.createElement('q'), last); e.insertBefore(document.createTextNode('t'), null); return [...e.childNodes].map(n => n.nodeName).join(' '); })()",
            "Q S #text"),
        ("replace and remove", "(() => { const e = document.createElement('i'); e.innerHTML = '<s></s><q></q>'; const q = e.lastChild; const kept = e.replaceChild(document.createElement('em'), e.firstChild); const removed = e.removeChild(q); const em = e.firstChild; const same = e.replaceChild(em, em) === em; return [kept.nodeName, removed === q, q.parentNode, same, e.innerHTML]; })()",
            "S,true,,true,<em></em>"),
        ("remove a stranger", "document.body.removeChild(document.createElement('p'))", "! The node to remove is not a child of this node."),
        ("only a node goes into the tree", "['text', {}, null].map(item => { try { document.body.appendChild(item); return 'added'; } catch (error) { return error.name; } })", "TypeError,TypeError,TypeError"),
        ("a node moves", "(() => { const e = document.createElement('i'); e.append(c); return [a.lastElementChild.id, c.parentNode === e, a.contains(c), (a.append(c), a.lastElementChild.id)]; })()", "b,true,false,c"),
        ("copies", "(() => { const shallow = a.cloneNode(), deep = a.cloneNode(true); return [shallow.childNodes.length, shallow.id, deep.childNodes.length, deep.querySelector('#c').textContent, deep.parentNode, deep === a]; })()",
            "0,a,5,see,,false"),
        ("texts", "(() => { const e = document.createElement('p'); e.innerHTML = 'a<b>b</b>c'; const before = e.textContent; e.textContent = 'plain <b>'; return [before, e.childNodes.length, e.innerHTML, (e.textContent = null, e.childNodes.length), (e.innerHTML = 'x', e.innerHTML = null, e.innerHTML)]; })()",
            "abc,1,plain &lt;b&gt;,0,"),
        ("replace children", "(() => { const e = document.createElement('p'); e.innerHTML = '<b></b><i></i>'; e.replaceChildren('x', document.createElement('u')); return e.innerHTML; })()", "x<u></u>"),

        // Queries.
        ("queries", "[document.querySelectorAll('#a > *').length, a.querySelector('.y').id, document.getElementsByClassName('y').length, a.getElementsByClassName('x y').length, a.getElementsByTagName('span').length, document.getElementById('nothing'), a.querySelector('em'), b.querySelectorAll('span').length]",
            "2,b,2,1,2,,,0"),
        ("matches and closest", "[b.matches('#a .x'), b.matches('div'), b.closest('div').id, b.closest('span').id, b.closest('p')]", "true,false,a,b,"),

        // Attributes and their views.
        ("attributes", "(() => { const e = document.createElement('p'); e.setAttribute('Title', 7); const had = e.hasAttribute('title'); e.removeAttribute('title'); return [had, e.getAttribute('title'), e.hasAttribute('title'), e.id, (e.id = 'z', e.getAttribute('id'))]; })()",
            "true,,false,,z"),
        ("switches", "(() => { const e = document.createElement('input'); e.disabled = true; const on = e.getAttribute('disabled'); e.hidden = 1; e.hidden = 0; e.readOnly = true; return [on === '', e.disabled, e.hidden, e.hasAttribute('readonly')]; })()",
            "true,true,false,true"),
        ("class list", "(() => { const e = document.createElement('p'); e.className = ' one  two one '; const l = e.classList; const before = [l.length, l.contains('two'), [...l].join('+')]; l.add('three', 'one'); l.remove('two'); const toggled = [l.toggle('four'), l.toggle('one'), l.toggle('five', false), l.toggle('six', true)]; return [...before, ...toggled, l.replace('three', '3'), l.replace('none', 'x'), e.className]; })()",
            "2,true,one+two,true,false,false,true,true,false,3 four six"),
        ("class list replace keeps its place", "(() => { const e = document.createElement('p'); e.className = 'a b c'; e.classList.replace('b', 'x'); return `${e.classList}`; })()", "a x c"),
        ("data", "(() => { const e = document.createElement('p'); e.dataset.someValue = 4; const read = [e.getAttribute('data-some-value'), e.dataset.someValue, e.dataset.missing]; delete e.dataset.someValue; return [...read, e.hasAttribute('data-some-value')]; })()",
            "4,4,,false"),
        ("inline style", "(() => { const e = document.createElement('p'); e.setAttribute('style', 'COLOR: red; background: url(\"data:image/png;base64,AA\")'); const read = [e.style.color, e.style.getPropertyValue('background')]; e.style.marginTop = '2px'; e.style.color = ''; e.style.setProperty('width', '3px', 'important'); return [...read, e.style.cssText]; })()",
            "red,url(\"data:image/png;base64,AA\"),background: url(\"data:image/png;base64,AA\"); margin-top: 2px; width: 3px !important;"),
        ("a written style wins over its shorthand", "(() => { const e = document.createElement('p'); e.style.cssText = 'margin-left: 1px; margin: 5px'; e.style.marginLeft = '9px'; return e.style.cssText; })()",
            "margin: 5px; margin-left: 9px;"),
        ("reflected attributes", "(() => { const e = document.createElement('a'); const names = ['id', 'className', 'name', 'type', 'src', 'href', 'rel', 'placeholder', 'value']; const set = names.filter(n => e[n] !== ''); names.forEach((n, i) => { e[n] = `v${i}`; }); return [set.length, ...['id', 'class', 'name', 'type', 'src', 'href', 'rel', 'placeholder', 'value'].map(n => e.getAttribute(n)), e.className]; })()",
            "0,v0,v1,v2,v3,v4,v5,v6,v7,v8,v1"),
        ("inner text and a written style", "(() => { const e = document.createElement('p'); e.innerHTML = 'a<b>b</b>'; const before = e.innerText; e.innerText = '<i>'; e.style = 'color: red; width: 1px'; const color = e.style.color; e.style.removeProperty('color'); return [before, e.innerHTML, color, e.style.color === '', e.getAttribute('style')]; })()",
            "ab,&lt;i&gt;,red,true,width: 1px;"),
        ("a field's value is its own", "(() => { const f = document.createElement('input'); f.setAttribute('value', 'first'); const before = f.value; f.value = 5; return [before, f.value, f.getAttribute('value'), (f.value = null, f.value)]; })()",
            "first,5,first,"),
        ("focus", "(() => { const f = document.createElement('input'); document.body.append(f); const before = document.activeElement.nodeName; f.focus(); const during = document.activeElement === f; b.blur(); const kept = document.activeElement === f; f.blur(); return [before, during, kept, document.activeElement.nodeName]; })()",
            "BODY,true,true,BODY"),
        ("scrolling", "(() => { const s = document.getElementById('s'), r = s.getBoundingClientRect(); const before = [s.scrollWidth, s.scrollHeight, s.scrollTop, s.scrollLeft]; s.scrollTop = 30; s.scrollLeft = 1000; const moved = [s.scrollTop, s.scrollLeft]; s.scrollTop = -5; return [...before, ...moved, s.scrollTop, r.right - r.left, r.bottom - r.top, r.x === r.left && r.y === r.top, a.scrollTop, a.scrollWidth === Math.round(a.getBoundingClientRect().width)]; })()",
            "310,210,0,0,30,200,0,110,60,true,0,true"),

        // What a page may ask of the host.
        ("a selector of 2000 characters and not one more", "[2000, 2001].map(length => { try { return `${document.querySelector('#' + 'x'.repeat(length - 1))}`; } catch (error) { return error.message; } })",
            "null,The selector is too long."),
        ("elements nest 256 deep below the document and no deeper", "(() => { const chain = height => { let top = document.createElement('i'); for (let i = 1; i < height; i++) { const parent = document.createElement('i'); parent.append(top); top = parent; } return top; }; const read = []; for (const height of [254, 255]) { const made = chain(height); try { document.body.append(made); read.push(made.parentNode === document.body); made.remove(); } catch (error) { read.push(error.message, made.parentNode); } } return read; })()",
            "true,The elements are nested too deeply.,"),

        // Handlers and the library's own events.
        ("handler properties", "(() => { window.seen = []; const e = document.createElement('b'); e.setAttribute('onclick', 'seen.push(`attribute ${event.type} ${this.nodeName}`)'); e.click(); const fromAttribute = typeof e.onclick; e.onclick = () => seen.push('assigned'); e.click(); e.setAttribute('onclick', 'seen.push(3)'); e.click(); e.onclick = 'not a function'; e.click(); return [fromAttribute, ...seen, e.onclick]; })()",
            "function,attribute click B,assigned,3,"),
        ("a handler that answers false prevents the default", "(() => { const e = document.createElement('b'); e.onclick = () => false; const answered = e.dispatchEvent(new Event('click', { cancelable: true })); e.onclick = () => 0; return [answered, e.dispatchEvent(new Event('click', { cancelable: true }))]; })()",
            "false,true"),
        ("the window's handlers are the body's attributes", "(() => { document.body.setAttribute('onresize', 'return 1'); const read = typeof window.onresize; document.body.removeAttribute('onresize'); return [read, window.onresize]; })()",
            "function,"),
        ("the library's own events", "(() => { const d = document.createElement('div'), f = document.createElement('input'); d.append(f); document.body.append(d); const seen = []; for (const t of ['focus', 'blur', 'click']) { d.addEventListener(t, e => seen.push(`${t} ${e.bubbles} ${e.cancelable} ${e.target === f}`)); d.addEventListener(t, e => seen.push(`${t} down`), true); } f.focus(); f.blur(); f.click(); f.disabled = true; f.click(); d.remove(); return seen.join(' / '); })()",
            "focus down / blur down / click down / click true true true"),
    ];

    /// <summary>
    /// The limit is 8 &lt;&lt; 20, that is 8 × 1,048,576 = 8,388,608 characters. The first
    /// setAttribute stands outside the try, so a limit one lower would end the script with nothing
    /// sent. The second is one character longer and has to throw, because the only host.send is in
    /// the catch.
    /// </summary>
    [Fact]
    public void A_script_hands_the_host_a_text_of_eight_million_characters_and_not_one_more()
    {
        _stage.Open("""
            <script>
            const most = 8 << 20, item = document.createElement('p');
            item.setAttribute('title', 'x'.repeat(most));
            try { item.setAttribute('title', 'y'.repeat(most + 1)); } catch (e) { host.send(`${item.getAttribute('title').length} ${e.message}`); }
            </script>
            """);
        // The length is read back after the refusal. 8388608 rather than 8388609 shows that the
        // refused text did not replace the one already there.
        _stage.AwaitHeard("8388608 The text is too long.");
    }

    /// <summary>
    /// Each expression is wrapped in an arrow function, so it runs inside the try of its own turn,
    /// and an error becomes that row's answer instead of ending the run. Values become text as
    /// scripts do it: an array is joined by commas, with null and undefined left empty, so the
    /// three nulls of "ends" give ",,,HTML,BODY,HEAD". A null outside an array would read "null".
    /// </summary>
    [Fact]
    public void A_script_reads_and_changes_its_tree_and_attributes_as_a_browser_does()
    {
        // Only the name is quoted; the expression goes in as script code. It follows "() =>"
        // directly, where an opening brace would start a function body and not a value, so a row
        // that needs statements wraps them in a function that it calls at once.
        string rows = string.Join(",\n", Rows.Select(row => $"[{Quoted(row.Name)}, () => {row.Expression}]"));
        // With two dollar signs only {{rows}} is filled in, and the script keeps its single
        // braces. The spaces in the markup matter: with them a has five child nodes, of which two
        // are elements. The numbers of "scrolling" come from s: 100 by 50 with 5 of padding is 110
        // by 60 outside, the content of 300 by 200 with its padding is 310 by 210, and so
        // scrollLeft = 1000 stops at 310 - 110 = 200.
        _stage.Open($$"""
            <body><div id=a> <span id=b class="x y">b</span> <span id=c class=y>see</span> </div>
            <div id=s style="overflow: auto; width: 100px; height: 50px; padding: 5px"><div style="width: 300px; height: 200px"></div></div>
            <script>
            const [a, b, c] = ['a', 'b', 'c'].map(id => document.getElementById(id));
            const answers = [{{rows}}].map(([name, read]) => {
              try { return `${name} = ${read()}`; } catch (error) { return `${name} ! ${error.message}`; }
            });
            host.send(answers.join('\n'));
            </script>
            """);

        // The script sends once, after the last row, and the message must be there as soon as Open
        // returns. A syntax error in any row keeps the whole script from running, which shows here
        // as nothing heard.
        Assert.Single(_stage.Heard);
        // An expected text that starts with "!" stands for an error and is put after the name as
        // it is, matching the catch branch; any other gets "= " before it. So "remove a stranger"
        // expects "remove a stranger ! The node to remove is not a child of this node." A row
        // therefore can't expect a plain value that starts with "!".
        Assert.Equal(string.Join('\n', Rows.Select(row => $"{row.Name} {(row.Expected.StartsWith('!') ? row.Expected : $"= {row.Expected}")}")), _stage.Heard[0]);
    }

    /// <summary>
    /// Each answer holds the listeners in the order they ran, then what dispatchEvent returned,
    /// defaultPrevented, and currentTarget, which is read after the dispatch and so must be null
    /// again. The last answer comes from a click and holds the log alone.
    /// </summary>
    [Fact]
    public void An_event_goes_down_through_the_capturing_listeners_and_up_through_the_others_until_one_stops_it()
    {
        // A listener made by listen logs its name, whether currentTarget is the node it was added
        // to, and the id of the node the event was sent to; only then does it run its extra step.
        // tell empties the log, so no answer carries over into the next. The function once is
        // added three times with the same capture setting, so only the first adding counts, and
        // that one removes it after a single call.
        _stage.Open("""
            <body><div id=outer onclick="log.push('outer attribute'); return false"><p id=inner></p></div>
            <script>
            const log = [], outer = document.getElementById('outer'), inner = document.getElementById('inner');
            const listen = (target, name, options, more = () => {}) =>
              target.addEventListener('ping', event => { log.push(`${name} ${event.currentTarget === target} ${event.target.id}`); more(event); }, options);
            const tell = () => { const answer = log.join(', '); log.length = 0; return answer; };
            const ping = (options, target = inner) => {
              const event = new Event('ping', options);
              const kept = target.dispatchEvent(event);
              return `${tell()} | ${kept} ${event.defaultPrevented} ${event.currentTarget}`;
            };

            listen(window, 'window', true);
            listen(document, 'document', false);
            listen(outer, 'outer up', false);
            listen(outer, 'outer down', { capture: true });
            listen(inner, 'inner', false, event => event.preventDefault());
            const once = () => log.push('once');
            inner.addEventListener('ping', once, { once: true });
            inner.addEventListener('ping', once);
            inner.addEventListener('ping', once, { once: true });
            const answers = [ping({ bubbles: true, cancelable: true }), ping({ bubbles: false })];

            outer.addEventListener('ping', event => event.stopPropagation(), true);
            answers.push(ping({ bubbles: true }));

            const lone = document.createElement('b'), later = () => log.push('never');
            lone.addEventListener('ping', () => { log.push('removes'); lone.removeEventListener('ping', later); });
            lone.addEventListener('ping', later);
            lone.addEventListener('ping', () => log.push('capturing'), true);
            lone.removeEventListener('ping', later, true);
            answers.push(ping({}, lone));

            const button = document.createElement('b');
            button.addEventListener('ping', event => { log.push('first'); event.stopImmediatePropagation(); });
            button.addEventListener('ping', { handleEvent: () => log.push('second') });
            answers.push(ping({}, button));
            const other = document.createElement('b');
            const handler = { handleEvent(event) { log.push(`object ${this === handler} ${event.type}`); } };
            other.addEventListener('ping', handler);
            answers.push(ping({ cancelable: true }, other));

            outer.click();
            answers.push(tell());
            host.send(answers.join('\n'));
            </script>
            """);

        // The second ping does not bubble, so "outer up" and "document" are missing while the
        // capturing listeners still run; it can't be cancelled either, so preventDefault changes
        // nothing. In the third, outer's capturing listener stops the event before inner, but
        // "outer down" was added earlier and has run. On the lone node the capturing listener runs
        // first although it was added last, and "never" is absent because its listener was removed
        // during the dispatch. The button's second listener is cut off by
        // stopImmediatePropagation.
        Assert.Equal(
            [
                "window true inner, outer down true inner, inner true inner, once, outer up true inner, document true inner | false true null",
                "window true inner, outer down true inner, inner true inner | true false null",
                "window true inner, outer down true inner | true false null",
                "capturing, removes | true false null",
                "first | true false null",
                "object true ping | true false null",
                "outer attribute",
            ],
            _stage.Heard.Single().Split('\n'));
    }

    /// <summary>
    /// ÿ is character 255 and Ā is 256, the last and first on either side of the boundary. The
    /// mixed texts show that each keeps its own width when the two stand side by side, in either
    /// order.
    /// </summary>
    [Fact]
    public void Characters_on_either_side_of_the_first_two_hundred_and_fifty_six_measure_as_their_own()
    {
        // The widths are read in the load handler and not while the script first runs, so the test
        // waits for the message instead of reading Heard at once.
        _stage.Open("""
            <body style="font-size: 40px"><span id=a>ÿÿ</span> <span id=b>ĀĀ</span> <span id=c>ÿĀ</span> <span id=d>ĀÿĀ</span>
            <script>
            const width = id => document.getElementById(id).getBoundingClientRect().width;
            onload = () => host.send(`${width('a') > 0} ${width('b') > width('a')} ${width('c') === (width('a') + width('b')) / 2} ${width('d') === width('b') + width('a') / 2}`);
            </script>
            """);

        // Were a 40 wide and b 50, one ÿ would be 20 and one Ā 25, so c has to be 45 and d 70. The
        // second answer needs a font whose Ā is wider than its ÿ; with equal widths a mix-up could
        // not be seen.
        _stage.AwaitHeard("true true true true");
    }

    /// <summary>
    /// Makes a single-quoted script string, as in 'a field\'s value is its own'. Only the quote is
    /// escaped, so a row's name must hold no backslash and no line break.
    /// </summary>
    private static string Quoted(string text) => $"'{text.Replace("'", "\\'", StringComparison.Ordinal)}'";
}
