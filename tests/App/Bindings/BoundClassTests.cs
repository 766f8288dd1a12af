/*
 * Checks what scripts see of the bound host classes: which arguments a call accepts, how values
 * convert on the way, and how a failure reads. The theories are tables of script snippets with the
 * text each should give; Run evaluates a snippet in the stage's script environment and turns its
 * result or its error into that text. The facts cover what a single snippet can't, such as passing
 * time or an object held by both sides. The constructor defines shorthand globals that the
 * snippets rely on. xUnit makes a new instance for each case, so each starts its own stage.
 */
using Brix;
using Ivesta;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class BoundClassTests : IDisposable
{
    /// <summary>
    /// Run adds the "!" to an error it caught, and the marker shows that host code threw it. The
    /// rest is .NET's text for a NullReferenceException, which a member gives here when its
    /// receiver has the wrong type or a freed id. Refused arguments read differently: "invalid
    /// arguments to" and the name, with no marker.
    /// </summary>
    private const string NoReceiver = "!" + HostFailure.Marker + "Object reference not set to an instance of an object.";
    /// <summary>
    /// Proof that a call got past the argument check: the host method ran and threw, whereas a
    /// refused call would give "!invalid arguments to Share".
    /// </summary>
    private const string NoLogin = "!" + HostFailure.Marker + "No account is logged in.";

    /// <summary>
    /// Field initialisers run before the constructor body, so the script environment exists by the
    /// time the constructor evaluates its script.
    /// </summary>
    private readonly AppStage stage = new();

    /// <summary>
    /// The stage wraps these statements in a block, so a const would vanish at its end; only what
    /// is put on globalThis reaches later snippets. The helper bytes turns hex text into a host
    /// byte array, and made adds a component of the given type to a new scene object and returns
    /// it.
    /// </summary>
    public BoundClassTests() => stage.Run("""
        globalThis.F = csharp.TavaFramework;
        globalThis.B = csharp.Brix;
        globalThis.ui = csharp.Brix.UI;
        globalThis.bytes = hex => csharp.System.Convert.FromHexString(hex);
        globalThis.made = type => new B.SceneObject('made').AddComponent(ivesta.typeOf(type));
        """);

    /// <summary>
    /// xUnit calls this after each case, passed or failed, so one stage has ended before the next
    /// case of this class starts its own.
    /// </summary>
    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Snippets that really initialise an environment do so on a manager of their own and dispose
    /// it, because Instance owns the environment the snippet is running in; on Instance they try
    /// only calls that are refused. ReadFile hands back the path through the value property of its
    /// second argument: root "src" gives "src/ivesta/init.mjs", and no root gives the bare path. An
    /// empty entry between commas is an empty or missing value, as String prints arrays.
    /// </summary>
    [Theory]
    [InlineData("typeof F.JsEnvManager.Instance.SetAppLaunch + typeof F.JsEnvManager.Instance.IsAppLaunch", "undefinedundefined")]
    [InlineData("new F.JsEnvManager(1, 2).IsEnvValid()", "false")]
    [InlineData("F.JsEnvManager.Instance.Init('x')", "!invalid arguments to Init")]
    [InlineData("F.JsEnvManager.Instance.Init(1, 2)", "!invalid arguments to Init")]
    [InlineData("F.JsEnvManager.Instance.Init(1, 'a', 3)", "!invalid arguments to Init")]
    [InlineData("F.JsEnvManager.Instance.ResetJSEnv(5)", "!invalid arguments to ResetJSEnv")]
    [InlineData("F.JsEnvManager.Instance.GetJsLoader() instanceof F.JsLoader", "true")]
    [InlineData("const m = new F.JsEnvManager(); m.Init(); const made = [m.IsEnvValid(), m.GetJsLoader().GameSrcRoot]; m.Dispose(); " +
        "[...made, m.IsEnvValid()]", "true,,false")]
    [InlineData("const m = new F.JsEnvManager(), p = {}; m.Init(-1, 'src'); m.GetJsLoader().ReadFile('ivesta/init.mjs', p); " +
        "m.Dispose(); p.value", "src/ivesta/init.mjs")]
    [InlineData("const m = new F.JsEnvManager(), p = {}; m.Init(-1.5); m.GetJsLoader().ReadFile('ivesta/init.mjs', p); " +
        "m.Dispose(); p.value", "ivesta/init.mjs")]
    [InlineData("new F.JsLoader('a', 'b')", "!invalid arguments to TavaFramework.JsLoader constructor")]
    [InlineData("new F.JsLoader(5)", "!invalid arguments to TavaFramework.JsLoader constructor")]
    [InlineData("const l = new F.JsLoader('root'), p = {}; [l.ReadFile('ivesta/init.mjs', p).length > 0, p.value]",
        "true,root/ivesta/init.mjs")]
    [InlineData("const k = new F.JsLoader(); k.GameSrcRoot = 'games'; [k.GameSrcRoot, k.IsESM('a.cjs'), k.IsESM('a.mjs')]",
        "games,false,true")]
    [InlineData("F.JsLoader.prototype.IsESM.call(new F.Obj2JS(), 'a')", NoReceiver)]
    public void The_environment_manager_and_the_module_loader(string code, string expected) =>
        Assert.Equal(expected, Run(code));

    /// <summary>
    /// Share takes six arguments and an optional seventh, a function or null; other counts or types
    /// are refused before the login is looked at. Numbers stored as int lose their fraction towards
    /// zero (7.9 gives 7, -7.9 gives -7), Infinity becomes the smallest int and NaN becomes 0. A
    /// key that was never set reads as -100, but one that holds a string reads as 0, even when the
    /// string is "7".
    /// </summary>
    [Theory]
    [InlineData("new F.LoginWrapper()", "!invalid arguments to TavaFramework.LoginWrapper constructor")]
    [InlineData("F.LoginWrapper.OpenUrl('u', 'yes')", "!invalid arguments to OpenUrl")]
    [InlineData("F.LoginWrapper.OpenUrl()", "!invalid arguments to OpenUrl")]
    [InlineData("F.LoginWrapper.Share('1', 't', 'c', 'p', 'u', 'q')", "!invalid arguments to Share")]
    [InlineData("F.LoginWrapper.Share(1, 't', 'c', 'p', 'u')", "!invalid arguments to Share")]
    [InlineData("F.LoginWrapper.Share(1, 't', 'c', 'p', 'u', 'q', null, 8)", "!invalid arguments to Share")]
    [InlineData("F.LoginWrapper.Share(1, 't', 'c', 'p', 'u', 'q', 7)", "!invalid arguments to Share")]
    [InlineData("F.LoginWrapper.Share(1, 't', 'c', 'p', 'u', 'q', new F.Obj2JS())", "!invalid arguments to Share")]

    // With nobody logged in, a share that gets through to the front fails there.
    [InlineData("F.LoginWrapper.Share(1, 't', 'c', 'p', 'u', 'q')", NoLogin)]
    [InlineData("F.LoginWrapper.Share(1, 't', 'c', 'p', 'u', 'q', null)", NoLogin)]
    [InlineData("F.LoginWrapper.Share(1.5, null, 'c', 'p', 'u', undefined, () => 0)", NoLogin)]
    [InlineData("F.LoginWrapper.SetIntToLocal('k', 7.9); F.LoginWrapper.GetIntFromLocal('k')", "7")]
    [InlineData("F.LoginWrapper.SetIntToLocal('k', -7.9); F.LoginWrapper.GetIntFromLocal('k')", "-7")]
    [InlineData("F.LoginWrapper.SetIntToLocal('k', Infinity); F.LoginWrapper.GetIntFromLocal('k')", "-2147483648")]
    [InlineData("F.LoginWrapper.SetIntToLocal('k', NaN); F.LoginWrapper.GetIntFromLocal('k')", "0")]
    [InlineData("F.LoginWrapper.GetIntFromLocal('never set')", "-100")]
    [InlineData("F.LoginWrapper.SetStringToLocal('s', '7'); F.LoginWrapper.GetIntFromLocal('s')", "0")]
    [InlineData("F.LoginWrapper.SetStringToLocal('s', 'v'); F.LoginWrapper.GetStringFromLocal('s')", "v")]
    [InlineData("[F.LoginWrapper.IsEditor(), typeof F.LoginWrapper.CanAutoLogin()]", "false,boolean")]
    [InlineData("const i = new F.LoginInfo(); [i.AccountType, i.AdaterAccountType, i.ClientType, i.OpenId, i.PfKey].join('|')", "2|2|64||")]
    public void The_login_front(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// A script function assigned to a handler is read back as a host delegate, hence Invoke and
    /// the typeof "object". An object of another class gets through to the host and fails there in
    /// a cast, unlike a wrong argument of Scheduler, which is refused. In the drag case the
    /// handlers are assigned as enter, down, up but called as up, enter, down, so the expected
    /// order shows that each method reaches its own handler. After m_lstObj2JS is replaced,
    /// FindUIItem searches the new, empty list, while the old one still counts 1.
    /// </summary>
    [Theory]
    [InlineData("const b = new F.JsBehaviour(); b.ModuleName = 'm'; b.ExportName = 'e'; [b.ModuleName, b.ExportName]", "m,e")]
    [InlineData("const b = new F.JsBehaviour(); b.m_jsAwake = () => globalThis.woke = 'yes'; b.m_jsAwake.Invoke(); woke", "yes")]
    [InlineData("const b = new F.JsBehaviour(); b.m_jsAwake = () => 0; b.m_jsAwake = null; b.m_jsAwake", "null")]
    [InlineData("const b = new F.JsBehaviour(); b.m_jsAwake = new F.Obj2JS()",
        "!" + HostFailure.Marker + "Unable to cast object of type 'TavaFramework.Obj2JS' to type 'System.Action'.")]
    [InlineData("const b = new F.JsBehaviour(); b.m_jsStart = () => 1; try { b.m_jsStart = new F.Obj2JS() } catch {} typeof b.m_jsStart",
        "object")]
    [InlineData("const b = new F.JsBehaviour(); b.m_jsOnUIEvent = name => globalThis.heard = name; b.OnUIEvent('deal'); heard", "deal")]
    [InlineData("const b = new F.JsBehaviour(); b.m_jsAnimationEvent = n => globalThis.seen = n; b.OnAnimationEventTrigger('f'); seen",
        "f")]
    [InlineData("new F.JsBehaviour().Scheduler()", "!invalid arguments to Scheduler")]
    [InlineData("new F.JsBehaviour().Scheduler(() => 0, '250')", "!invalid arguments to Scheduler")]
    [InlineData("new F.JsBehaviour().Scheduler(5, 250)", "!invalid arguments to Scheduler")]
    [InlineData("new F.JsBehaviour().Scheduler(() => 0, 1, 2)", "!invalid arguments to Scheduler")]
    [InlineData("F.JsBehaviour.prototype.Init.call(new F.Obj2JS())", NoReceiver)]
    [InlineData("new F.JsBehaviour().GetResourceManager() === F.ResourceManager.Instance", "true")]
    [InlineData("new F.JsBehaviour().FindUIItem('none')", "null")]
    [InlineData("""
        const b = new F.JsBehaviour(), item = new F.Obj2JS(), list = b.m_lstObj2JS;
        [item.name, item.obj] = ['seat', new B.SceneObject('Seat')];
        list.Add(item);
        const found = b.FindUIItem('seat').Name;
        b.m_lstObj2JS = new (ivesta.closeGeneric('System.Collections.Generic.List`1', F.Obj2JS))();
        [found, b.m_lstObj2JS.Count, list.Count, b.FindUIItem('seat')]
        """, "Seat,0,1,")]
    [InlineData("new F.TavaApplicationHelper(1, 'a', {}) instanceof F.TavaApplicationHelper", "true")]
    [InlineData("const a = new F.TavaApplication(); a.m_jsOnEnterBackground = () => 1; [a.ModuleName, typeof a.m_jsOnEnterBackground]",
        "TavaFramework,object")]
    [InlineData("const c = new F.JsBehaviourClick(); c.m_jsOnPointerClick = e => globalThis.got = e; " +
        "c.OnPointerClick(new ui.PointerEventData()); got instanceof ui.PointerEventData", "true")]
    [InlineData("const d = new F.JsBehaviourDrag(), seen = []; " +
        "[d.m_jsOnPointerEnter, d.m_jsOnPointerDown, d.m_jsOnPointerUp] = ['enter', 'down', 'up'].map(n => () => seen.push(n)); " +
        "const e = new ui.PointerEventData(); d.OnPointerUp(e); d.OnPointerEnter(e); d.OnPointerDown(e); seen", "up,enter,down")]
    [InlineData("F.JsBehaviourClick.prototype.OnPointerClick.call(new F.JsBehaviour(), null)", NoReceiver)]
    [InlineData("const { LMTouchPatch: p, LMTouchWrapper: w } = csharp; [p.IsLmTouchComponentAdded(), w.IsLmInputComponentAdded(), " +
        "p.AddLmTouchComponent(), p.DestroyLMInput(), w.AddLmTouchInputComponent(), w.DestroyLMTouchInputComponent()]",
        "true,true,,,,")]
    public void The_script_components(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// The second half calls the entry bound on JsBehaviour with a TavaApplication as receiver,
    /// which must count as a valid JsBehaviour.
    /// </summary>
    [Fact]
    public void The_scheduler_calls_back_after_its_time_and_a_base_entry_serves_a_derived_receiver()
    {
        // Both app and rang are globals because the assertions read them in later evaluations. The
        // delay is in milliseconds and may have a fraction.
        stage.Run("""
            globalThis.app = B.SceneObject.Find('TavaApplication').GetComponent(ivesta.typeOf(F.TavaApplication));
            globalThis.rang = [];
            app.Scheduler(() => rang.push('now'));
            app.Scheduler(() => rang.push('later'), 300.9);
            """);
        // Two frames are enough for the callback without a delay, and too few for the one at 300.9
        // ms.
        stage.Step(2);
        Assert.Equal("now", stage.Eval<string>("rang.join()"));
        // A further 0.35 s takes the clock past 300.9 ms, whatever the first two frames added.
        stage.StepFor(0.35);
        Assert.Equal("now,later", stage.Eval<string>("rang.join()"));
        // The comparison with null matters: two missing script objects would also be equal.
        Assert.True(stage.Eval<bool>("F.JsBehaviour.prototype.getJSObject.call(app) === app.getJSObject() && app.getJSObject() !== null"));
    }

    /// <summary>
    /// Three equal moves from 0 to 100 along X, one second long, differ only in treatment: one is
    /// left alone, one gets a delay of 0.5 s, one is killed on the way.
    /// </summary>
    [Fact]
    public void A_tween_from_the_resource_manager_ends_in_its_time_waits_out_its_delay_and_stops_where_it_is_when_killed()
    {
        stage.Run("""
            const R = F.ResourceManager, to = new B.Vector3(100, 0, 0), made = name => new B.SceneObject(name).Transform;
            globalThis.moved = [made('plain'), made('late'), made('killed')];
            globalThis.tweens = moved.map(place => R.TransformTweenLocalMove(place, to, 1));
            R.TweenSetDelay(tweens[1], 0.5);
            """);
        stage.StepFor(0.5);
        // The positions are read in the same script as the kill, so no frame can move anything
        // between the two.
        stage.Run("F.ResourceManager.TweenSetKill(tweens[2]); globalThis.halfway = moved.map(place => place.LocalPosition.X);");
        // This brings the time to 1.05 s: the plain tween has passed its end, and the delayed one
        // is only about 0.55 s into its own second.
        stage.StepFor(0.55);

        // The plain object must be at exactly 100, the delayed one still at 0 at the halfway
        // reading and short of 100 now.
        Assert.Equal("100,true,true", stage.Eval<string>("[moved[0].LocalPosition.X, halfway[1] === 0, moved[1].LocalPosition.X < 100]"));
        Assert.Equal(stage.Eval<float>("halfway[2]"), stage.Eval<float>("moved[2].LocalPosition.X"));
        // Without this range the equality above would also hold for a tween that never started or
        // had already ended when it was killed.
        Assert.InRange(stage.Eval<float>("halfway[2]"), 1, 99);
    }

    /// <summary>
    /// Covers a script object that outlives its entry in the host's object pool.
    /// </summary>
    [Fact]
    public void A_freed_id_is_a_missing_receiver_and_the_call_has_no_effect()
    {
        // The global keeps the script object alive and the local keeps the host object, so a
        // collection can't be what separates them.
        var entry = AppStage.Env.Eval<Obj2JS>("globalThis.entry = new F.Obj2JS(); entry.name = 'kept'; entry");
        // Looks up the id under which the pool knows this object and frees it; the script object
        // still carries that id, which now leads nowhere.
        AppStage.Env.objectPool.Remove((int)Utils.GetObjectPtr(AppStage.Env.Index, typeof(Obj2JS), entry));

        // Both the setter and the getter must fail. The host object is then read directly, to show
        // that the refused write didn't reach it.
        Assert.Equal([NoReceiver, NoReceiver], [Run("entry.name = 'lost'"), Run("entry.name")]);
        Assert.Equal("kept", entry.name);
    }

    /// <summary>
    /// GetImgType judges by the leading bytes and answers 0 for null or no match. The eight bytes
    /// that give 1 give 0 when the last is missing; in the headers that give 3, the fifth byte may
    /// be 39 or 37, but 38 gives 0. The colour case reads only red and blue, since those are
    /// exactly 1 and 0. SetJsScriptSniffer is undefined on the class because it belongs to
    /// instances.
    /// </summary>
    [Theory]
    [InlineData("const r = new F.ResourceManager(); [r.games.Count, r.JSTextAssetsDic.Count, r.JSHandle]", "0,0,")]
    [InlineData("const r = new F.ResourceManager(); r.games = null; r.games", "null")]
    [InlineData("F.ResourceManager.GetImgType(null)", "0")]
    [InlineData("F.ResourceManager.GetImgType(bytes('89504E470D0A1A0A'))", "1")]
    [InlineData("F.ResourceManager.GetImgType(bytes('4749463839610000'))", "3")]
    [InlineData("['89504E470D0A1A', 'FFD8000000000000', '4749463837610000', '424D000000000000', '4749463838610000']" +
        ".map(header => F.ResourceManager.GetImgType(bytes(header)))", "0,2,3,4,0")]
    [InlineData("const t = new B.SceneObject('m').Transform; " +
        "F.ResourceManager.TransformTweenLocalMove(t, new B.Vector3(1, 2, 3), 0.5) instanceof csharp.Brix.Tweening.Tween", "true")]
    [InlineData("const i = made(ui.Image); F.ResourceManager.ChangeImgColor(i, B.Colour.Parse('#ff8000')); [i.Colour.R, i.Colour.B]",
        "1,0")]
    [InlineData("F.ResourceManager.ChangeImgColor(made(ui.Text), B.Colour.Parse('#ff8000'))",
        "!" + HostFailure.Marker + "Unable to cast object of type 'Brix.UI.Text' to type 'Brix.UI.Image'.")]
    [InlineData("F.ResourceManager.EngineWebRequestGetData(null, 'http://127.0.0.1:9/') instanceof csharp.System.Object", "true")]
    [InlineData("F.ResourceManager.SetJsScriptSniffer", "undefined")]
    [InlineData("new F.ResourceManager().SetJsScriptSniffer(new F.Obj2JS())",
        "!" + HostFailure.Marker + "Unable to cast object of type 'TavaFramework.Obj2JS' to type 'TavaFramework.IJSScriptSniffer'.")]
    [InlineData("F.ResourceManager.prototype.LoadJSScript.call(new F.JsLoader(), 'k', null)", NoReceiver)]
    [InlineData("[F.ResourceManager.TrimExt('CrazyEights/main.js'), new F.ResourceManager().NotifyJSCodeState(true)]",
        "CrazyEights/main,")]
    public void The_resource_manager(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// A by-reference parameter is passed from script as an object whose value property is read and
    /// then written back.
    /// </summary>
    [Fact]
    public void A_texture_flipped_by_reference_comes_back_in_the_same_holder()
    {
        var texture = new Texture2D(1, 2);
        // One column of two different pixels is the smallest texture on which a vertical flip
        // shows: red is first, blue second.
        texture.SetPixels([new Colour(1, 0, 0, 1), new Colour(0, 0, 1, 1)]);
        // The holder is made a global so that the check below can look into the same object after
        // the call.
        AppStage.Env.Eval<Action<Texture2D>>("texture => { globalThis.holder = { value: texture }; F.ResourceManager.FlipTexture(holder); }")(
            texture);

        // Blue of the first pixel is 1 only after the flip; before it, the first pixel was red and
        // its blue was 0.
        Assert.Equal("true,1", stage.Eval<string>("String([holder.value instanceof B.Texture2D, holder.value.GetPixels().GetValue(0).B])"));
    }

    /// <summary>
    /// Extension methods can be called on BrixExtend with the target as first argument, or on the
    /// target itself. The HttpGet calls here are all refused, so no request goes out. Row and
    /// column counts lose their fraction (3.7 gives 3), and the constraint reads 2 for rows and 1
    /// for columns. ForceRebuildLayoutImmediate on a wrong receiver returns undefined, where the
    /// instance methods in the other tables fail with NoReceiver.
    /// </summary>
    [Theory]
    [InlineData("new F.BrixExtend()", "!invalid arguments to TavaFramework.BrixExtend constructor")]
    [InlineData("F.BrixExtend.HttpGet()", "!invalid arguments to HttpGet")]
    [InlineData("F.BrixExtend.HttpGet(made(ui.Image), 5)", "!invalid arguments to HttpGet")]
    [InlineData("F.BrixExtend.HttpGet(made(ui.Text), 'u')", "!invalid arguments to HttpGet")]
    [InlineData("F.BrixExtend.HttpGet(made(ui.Image), 'u', 5)", "!invalid arguments to HttpGet")]
    [InlineData("made(ui.Image).HttpGet()", "!invalid arguments to HttpGet")]
    [InlineData("made(ui.Image).HttpGet('u', 'v')", "!invalid arguments to HttpGet")]
    [InlineData("new F.BaseImage().HttpGet('u', 5)", "!invalid arguments to HttpGet")]
    [InlineData("const t = made(ui.Text); t.Transform.Size = new B.Vector2(900, 90); t.SetTextWithEllipisi('short'); t.Content", "short")]
    [InlineData("const t = made(ui.Text); t.Transform.Size = new B.Vector2(60, 20); t.SetTextWithEllipisi('one two three four five six'); t.Content", "one two ...")]
    [InlineData("const t = new B.SceneObject('g').Transform, g = t.SceneObject.AddComponent(ivesta.typeOf(ui.GridLayoutGroup)); " +
        "t.GridLayoutGroupSetRowCount(3.7); const rows = [g.Constraint, g.ConstraintCount]; t.GridLayoutGroupSetColumnCount(4); " +
        "[...rows, g.Constraint, g.ConstraintCount]", "2,3,1,4")]
    [InlineData("[made(ui.Image), made(ui.Text), made(F.BaseImage)].map(g => typeof g.SetGray)", "function,function,function")]
    [InlineData("[typeof new B.SceneObject('t').Transform.ForceRebuildLayoutImmediate, typeof made(ui.Text).HttpGet]",
        "function,undefined")]
    [InlineData("B.Transform.prototype.ForceRebuildLayoutImmediate.call(new F.Obj2JS())", "undefined")]
    public void The_ui_helpers(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// In the sprite case, 50 pixels per unit read as 0.5, so the 8 by 4 sprite prefers 8 / 0.5 =
    /// 16 by 4 / 0.5 = 8. The override of 2 by 6 then gives 4 by 12: its size counts, but still at
    /// the 0.5 of the first sprite, and sprite itself keeps its texture of width 8. Assigning
    /// minWidth is ignored without an error. fillPercent is a single-precision number, so it equals
    /// Math.fround(0.1), not 0.1.
    /// </summary>
    [Theory]
    [InlineData("const c = new F.CircleImage(); c.segements = 12.7; c.fillPercent = 0.1; c.fill = false; c.thickness = 2; " +
        "[c.segements, c.fillPercent === Math.fround(0.1), c.fill, c.thickness]", "12,true,false,2")]
    [InlineData("const b = made(F.BaseImage); [b.pixelsPerUnit, b.minWidth, b.flexibleWidth, b.layoutPriority, b.sprite]",
        "1,0,-1,0,")]
    [InlineData("const b = made(F.BaseImage), t = new B.Texture2D(2, 6); " +
        "b.sprite = new B.Sprite(new B.Texture2D(8, 4), new B.Rectangle(0, 0, 8, 4), new B.Vector2(0.5, 0.5), 50); " +
        "const first = [b.pixelsPerUnit, b.preferredWidth, b.preferredHeight]; b.overrideSprite = new B.Sprite(t); " +
        "[...first, b.preferredWidth, b.preferredHeight, b.mainTexture === t, b.sprite.Texture.Width]", "0.5,16,8,4,12,true,8")]
    [InlineData("const b = new F.BaseImage(); b.minWidth = 5; b.minWidth", "0")]
    [InlineData("new F.BaseImage().mainTexture === B.Texture.White", "true")]
    [InlineData("const b = new F.BaseImage(); b.OnAfterDeserialize(); b.OnBeforeSerialize(); b.CalculateLayoutInputHorizontal(); " +
        "b.CalculateLayoutInputVertical(); b.IsRaycastLocationValid(new B.Vector2(1, 2), null)", "true")]
    [InlineData("F.BaseImage.prototype.IsRaycastLocationValid.call(new F.Obj2JS(), B.Vector2.Zero, null)", NoReceiver)]
    [InlineData("new F.BaseImage().IsRaycastLocationValid(B.Vector2.Zero, new F.Obj2JS())",
        "!" + HostFailure.Marker + "Unable to cast object of type 'TavaFramework.Obj2JS' to type 'Brix.Camera'.")]
    [InlineData("const m = new F.MessageEventArgs(2, bytes('6869')); [m.IsBinary, m.IsText, m.GetRawData().byteLength, m.Data]",
        "true,false,2,hi")]
    [InlineData("const m = new F.MessageEventArgs(1, bytes('68')); [m.IsBinary, m.IsText, m.RawData.byteLength, m.Opcode]",
        "false,true,1,")]
    [InlineData("new F.OpenEventArgs()", "!invalid arguments to TavaFramework.OpenEventArgs constructor")]
    [InlineData("new csharp.Ivesta.JSObject()", "!invalid arguments to Ivesta.JSObject constructor")]
    public void The_image_widgets_and_event_records(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// Calling through the prototype of BaseImage must still run the test of CircleImage, as a
    /// virtual call does in the host.
    /// </summary>
    [Fact]
    public void A_circle_tested_through_the_base_entry_answers_its_own_ring_test()
    {
        // The canvas can be a local of this script because the circle's parent link leads to it,
        // but circle must be a global for the snippet below. Turning fill off leaves a ring, and a
        // size of 100 gives it the outer radius 50.
        stage.Run("""
            const canvas = new B.SceneObject('canvas').AddComponent(ivesta.typeOf(ui.Canvas));
            globalThis.circle = made(F.CircleImage);
            circle.Transform.SetParent(canvas.Transform, false);
            circle.Transform.Size = new B.Vector2(100, 100);
            circle.sprite = new B.Sprite(new B.Texture2D(4, 4));
            circle.fill = false;
            """);
        stage.Step();

        // The ring lies between 45 and 50 from the centre.
        string code = """
            const centre = circle.Transform.Position;
            const hits = (dx, dy) => F.BaseImage.prototype.IsRaycastLocationValid.call(
                circle, new B.Vector2(centre.X + dx, centre.Y + dy), null);
            [hits(0, 0), hits(47.5, 0), hits(0, -47.5), hits(40, 0), hits(52, 0),
             F.BaseImage.prototype.IsRaycastLocationValid.call(new F.BaseImage(), new B.Vector2(-5000, -5000), null)]
            """;
        // Distances 0 and 40 fall inside the hole, 47.5 on the ring in two directions, and 52
        // outside it. The last entry is a plain BaseImage, which accepts even a far point, so the
        // three misses can only come from the circle's own test.
        Assert.Equal("false,true,true,false,false,true", Run(code));
    }

    /// <summary>
    /// Gives the text of the snippet's last value, or "!" and the message when it throws. Arrays
    /// come out joined by commas, with null and undefined as empty entries.
    /// </summary>
    private string Run(string code)
    {
        // Called as (0, eval), eval runs in the global scope, so a snippet sees the shorthand
        // globals but not the local names of this wrapper, such as code.
        var run = stage.Eval<Func<string, string>>(
            "code => { try { return String((0, eval)(code)); } catch (error) { return '!' + error.message; } }");
        // The braces keep a snippet's const names to itself, and a block still yields the value of
        // its last expression. The closing brace follows directly, so a snippet must not end in a
        // line comment. Cutting at ",stack:" drops the call stack that can follow an error's
        // message and would differ from run to run.
        return run("{" + code + "}").Split(",stack:")[0];
    }
}
