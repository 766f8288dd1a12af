using Brix;
using Ivesta;
using IvestaStaticWrap;

namespace Tava.Tests.App;

public sealed class RegistrationTests
{
    // Methods as "Name" or "Name static"; properties as "name" with "get", "set" or both.
    [Theory]
    [InlineData(typeof(TavaFramework_JsEnvManager_Wrap),
        "Init,IsEnvValid,CSImport static,Eval,GetJsLoader,GetJSEnv,Tick,Dispose,ResetJSEnv", "OnJsEnvCreate static get set")]
    [InlineData(typeof(TavaFramework_JsLoader_Wrap), "IsESM,FileExists,ReadFile", "GameSrcRoot get set")]
    [InlineData(typeof(TavaFramework_JsBehaviourClick_Wrap), "OnPointerClick", "m_jsOnPointerClick get set")]
    [InlineData(typeof(TavaFramework_JsBehaviourDrag_Wrap), "OnPointerEnter,OnPointerDown,OnPointerUp",
        "m_jsOnPointerEnter get set,m_jsOnPointerDown get set,m_jsOnPointerUp get set")]
    [InlineData(typeof(TavaFramework_JsBehaviour_Wrap),
        "getJSObject,OnAnimationEventTrigger,Init,GetResourceManager,OnDirectUIEvent,OnUIEvent,Scheduler,FindUIItem",
        "ModuleName get set,ExportName get set,m_jsAwake get set,m_jsStart get set,m_jsUpdate get set,m_jsOnUIEvent get set," +
        "m_jsOnEnable get set,m_jsOnDisable get set,m_jsOnDestroy get set,m_jsAnimationEvent get set,m_lstObj2JS get set")]
    [InlineData(typeof(TavaFramework_Obj2JS_Wrap), "", "name get set,obj get set")]
    [InlineData(typeof(TavaFramework_TavaApplicationHelper_Wrap), "", "")]
    [InlineData(typeof(TavaFramework_TavaApplication_Wrap), "", "m_jsOnEnterBackground get set,m_jsOnEnterForeground get set")]
    [InlineData(typeof(TavaFramework_LoginWrapper_Wrap),
        "LoginORBI static,CanAutoLogin static,AutoLogin static,LogoutORBI static,GetLoginInfo static,OpenUrl static," +
        "OpenUrlFullScreen static,Share static,SetStringToLocal static,GetStringFromLocal static,SetIntToLocal static," +
        "GetIntFromLocal static,IsZyInstall static,IsLMInstall static,AppQuit static,IsEditor static,WebviewClose static", "")]
    [InlineData(typeof(TavaFramework_ResourceManager_Wrap),
        "SetJsScriptSniffer,LoadJSScript,LoadGamesJson,TrimExt static,NotifyJSCodeState,LoadAssetAsync static,Release static,LoadScene static," +
        "UnloadUnusedAssets static,GCCollect static,UnloadAllAssetBundles static,TweenSetDelay static,TweenSetKill static," +
        "TransformTweenLocalMove static,GetImgType static,EngineWebRequestGetData static,ChangeImgColor static," +
        "CallJsEnvReleaseFunctionsAndObjects static,FlipTexture static,GetRawImageTextureID static",
        "JSHandle get,JSTextAssetsDic get set,games get set")]
    [InlineData(typeof(TavaFramework_BrixExtend_Wrap),
        "SetTextWithEllipisi static,ForceRebuildLayoutImmediate static,GridLayoutGroupSetRowCount static," +
        "GridLayoutGroupSetColumnCount static,HttpGet static,SetGray static", "")]
    [InlineData(typeof(TavaFramework_BaseImage_Wrap),
        "OnAfterDeserialize,OnBeforeSerialize,CalculateLayoutInputHorizontal,CalculateLayoutInputVertical,IsRaycastLocationValid," +
        "HttpGet",
        "sprite get set,overrideSprite get set,mainTexture get,pixelsPerUnit get,minWidth get,preferredWidth get," +
        "flexibleWidth get," +
        "minHeight get,preferredHeight get,flexibleHeight get,layoutPriority get")]
    [InlineData(typeof(TavaFramework_CircleImage_Wrap), "IsRaycastLocationValid",
        "fillPercent get set,fill get set,thickness get set,segements get set")]
    [InlineData(typeof(TavaFramework_MessageEventArgs_Wrap), "GetRawData", "Data get,RawData get,IsBinary get,IsText get")]
    [InlineData(typeof(TavaFramework_OpenEventArgs_Wrap), "", "")]
    [InlineData(typeof(Ivesta_JSObject_Wrap), "getJsObjPtr", "")]
    public void The_own_classes_offer_exactly_their_members_in_order(Type binding, string methods, string properties)
    {
        var record = (TypeRegisterInfo)binding.GetMethod("GetRegisterInfo")!.Invoke(null, null)!;

        Assert.Equal(methods, string.Join(",", record.Methods.Keys.Select(key => key.Name + (key.IsStatic ? " static" : ""))));
        Assert.Equal(properties, string.Join(",", record.Properties.Select(property => property.Key
            + (property.Value.IsStatic ? " static" : "") + (property.Value.Getter is null ? "" : " get")
            + (property.Value.Setter is null ? "" : " set"))));
        Assert.True(record is { BlittableCopy: false, Constructor: not null, LazyMembers.Count: 0 });
        Assert.DoesNotContain(record.Methods.Keys, key => key.IsExtension);
        Assert.NotSame(record, binding.GetMethod("GetRegisterInfo")!.Invoke(null, null));
    }

    [Fact]
    public void Every_row_loads_and_the_table_is_handed_over_once()
    {
        using var stage = new AppStage();
        JsEnv env = AppStage.Env;
        Type[] rows = [.. typeof(AutoStaticCodeRegister).Assembly.GetCustomAttributesData()
            .Where(attribute => attribute.AttributeType.Name == "BoundAttribute")
            .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!)];

        var duplicate = Assert.Throws<ArgumentException>(() => AutoStaticCodeRegister.Register(env));
        Assert.Contains(typeof(Brix.Tweening.AudioTweens).FullName!, duplicate.Message);

        foreach (Type row in rows)
        {
            int classId = env.GetTypeId(row);
            string reached = row.IsConstructedGenericType
                ? "true"
                : env.Eval<string>($"String(csharp.{row.FullName!.Replace('+', '.')} !== undefined)");
            Assert.True(classId >= 0 && reached == "true", row.FullName);
        }

        Assert.Equal(100, rows.Length);
        Assert.Equal(101, typeof(AutoStaticCodeRegister).Assembly.GetTypes()
            .Count(type => type.Namespace == "IvestaStaticWrap" && !type.IsNested));
        stage.AssertNoErrors();
    }

    [Fact]
    public void The_fast_copied_values_cross_whole_and_those_with_a_row_without_a_pool_slot()
    {
        using var stage = new AppStage();
        Vector3 corner = new(1, 2, 3);

        // Bounds has a row but no fast copy; the matrix has a fast copy but no row, and so no struct class to land in.
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 1],
        [
            Slots(new Vector2(1, 2)), Slots(corner), Slots(new Vector4(1, 2, 3, 4)), Slots(new Quaternion(1, 2, 3, 4)),
            Slots(new Colour(0.1f, 0.2f, 0.3f, 0.4f)), Slots(new Rectangle(1, 2, 3, 4)), Slots(new Bounds(corner, corner)),
            Slots(Matrix4x4.Compose(corner, new Quaternion(0, 0, 0, 1), corner)),
        ]);
        var notAMatrix = AppStage.Env.Eval<Func<Matrix4x4, Matrix4x4>>("() => csharp.Brix.Vector3.One");
        Assert.Equal("expect Brix.Matrix4x4 but got Brix.Vector3", Record.Exception(() => notAMatrix(default))?.Message);
    }

    [Fact]
    public void Values_that_cross_as_bytes_come_back_changed()
    {
        using var stage = new AppStage();
        var mover = new SceneObject("Mover");
        mover.Transform.LocalPosition = new Vector3(1, 2, 3);
        AppStage.Env.Eval<Action<Transform>>("""
            transform => {
              const position = transform.LocalPosition;
              position.X += 10;
              position.Z = position.Y * position.Z;
              transform.LocalPosition = position;
              transform.LocalScale = csharp.Brix.Vector3.op_Addition(csharp.Brix.Vector3.One, new csharp.Brix.Vector3(1, 2, 3));
            }
            """)(mover.Transform);

        Assert.Equal((new Vector3(11, 2, 6), new Vector3(2, 3, 4)), (mover.Transform.LocalPosition, mover.Transform.LocalScale));
    }

    [Fact]
    public void Random_calls_on_bound_members_end_in_a_result_or_a_script_error()
    {
        using var stage = new AppStage();
        AppStage.Env.UsingFunc<int, int>();
        var calls = AppStage.Env.Eval<Func<int, int>>(File.ReadAllText(Repository.PathOf("tests/App/Bindings/random-calls.js")));

        int results = calls(5_000);

        Assert.InRange(results, 500, 4_500);
        Assert.Equal(3, AppStage.Env.Eval<double>("csharp.Brix.Maths.Clamp(5, 0, 3)"));
    }

    /// <summary>The pool slots that a value takes on its way into script and back, which it must survive whole.</summary>
    private static int Slots<T>(T value)
    {
        AppStage.Env.UsingFunc<T, T>();
        int before = AppStage.PooledObjects;
        Assert.Equal(value, AppStage.Env.Eval<Func<T, T>>("value => value")(value));
        return AppStage.PooledObjects - before;
    }
}
