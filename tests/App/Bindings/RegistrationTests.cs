using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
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
        Assert.Equal(7, Regex.Count(File.ReadAllText(Repository.PathOf("bindings/BoundTypes.cs")), @"FastCopy = true|FastCopied\("));
        stage.AssertNoErrors();
    }

    [Fact]
    public void The_table_hands_over_its_rows_in_their_order_each_fast_copy_right_after_its_row()
    {
        List<Type> rows = [];
        List<string> fastCopies = [];
        foreach ((Type type, bool isFastCopy) in RegisterCalls())
        {
            if (isFastCopy)
                fastCopies.Add($"{rows[^1].Name} {type.Name}");
            else
                rows.Add(type);
        }

        string NamesOf(int first, int last) => string.Join(",", rows[(first - 1)..last].Select(row => row.Name));
        string NamespacesOf(int first, int last) =>
            string.Join(",", rows[(first - 1)..last].Select(row => row.Namespace).Distinct().Order());

        Assert.Equal(100, rows.Count);
        Assert.Equal("LoginWrapper,TavaApplication,TavaApplicationHelper,Obj2JS,JsBehaviour,JsEnvManager,JsLoader,ResourceManager," +
            "BaseImage,CircleImage,BrixExtend,JsBehaviourClick,JsBehaviourDrag,MessageEventArgs,OpenEventArgs", NamesOf(9, 23));
        Assert.Equal(["Brix.Tweening", "Brix.Tweening", "Brix,Brix.UI"], [NamespacesOf(1, 8), NamespacesOf(24, 35), NamespacesOf(36, 94)]);
        Assert.Equal(["Light,EngineConsole,Vector2,Vector3,Vector4,Quaternion", "Colour,Rectangle,Bounds",
            "JSObject,Image,SpriteAtlas,CanvasGroup,GC,SceneManager"], [NamesOf(36, 41), NamesOf(65, 67), NamesOf(95, 100)]);
        Assert.Equal(["Vector2 Vector2", "Vector3 Vector3", "Vector4 Vector4", "Quaternion Quaternion", "Colour Colour",
            "Rectangle Rectangle", "Bounds Matrix4x4"], fastCopies);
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

    // What the generated table does, read from its code: the type of each row as it is handed over, and of each fast copy
    // as it is installed.
    private static IEnumerable<(Type Type, bool IsFastCopy)> RegisterCalls()
    {
        MethodInfo register = typeof(AutoStaticCodeRegister).GetMethod(nameof(AutoStaticCodeRegister.Register))!;
        byte[] code = register.GetMethodBody()!.GetILAsByteArray()!;
        Dictionary<short, OpCode> opCodes = typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(opCode => opCode.Value);

        for (int at = 0; at < code.Length;)
        {
            OpCode opCode = opCodes[code[at] == 0xFE ? unchecked((short)(0xFE00 | code[at + 1])) : code[at]];
            at += opCode.Size;
            int token = opCode.OperandType is OperandType.InlineNone ? 0 : BitConverter.ToInt32(code, at);
            if (opCode == OpCodes.Ldtoken)
                yield return (register.Module.ResolveType(token), false);
            else if (opCode == OpCodes.Call && register.Module.ResolveMethod(token) is { Name: "Install", DeclaringType: { } fastCopy })
                yield return (fastCopy.GetGenericArguments()[0], true);

            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * token,
                _ => 4,
            };
        }
    }
}
