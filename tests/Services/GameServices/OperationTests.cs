/*
 * Checks how the ORBI operations pass their calls to the native library and what they do when that
 * fails. Operation.All pairs each public method with its entry point, Samples supplies arguments,
 * and reflection invokes the methods, so the broad tests cover whatever that list holds. The
 * stage's library records calls and gives prepared answers, while its log shows failures that the
 * operations catch instead of throwing.
 */
using System.Reflection;
using Brix.Native;
using Quorix.ORBI;

namespace Tava.Tests.Services;

public sealed class OperationTests : IDisposable
{
    // The operations whose failures are logged under words other than their names.
    private static readonly Dictionary<string, string> OwnWording = new()
    {
        ["CheckUniversalLink"] = "CheckUniversalLink unknown error",
        ["ChannelPermissionAuth"] = "VideoChannelAuth with unknown error",
        ["Unconnect"] = "unconnect with unknown error",
        ["GetVerifyCodeStatus"] = "GetVerifyCodeStatusAdapter with unknown error",
        ["CloseCrashReport"] = "Close Crash Report with unknown error",
        ["Invoke"] = "ORBIExtend Invoke with unknown error",
        ["GetFreeFlowInfo"] = "getFreeFlowInfo with unknown error",
        ["SetLanguage"] = "Set language with unknown error",
        ["SetRegion"] = "Set region with unknown error",
        ["GetLocation"] = "getLocationAdapter with unknown error",
    };

    private readonly RecordingStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Compares the recorded call with the arguments as they should arrive, so a swapped, dropped
    /// or wrongly converted argument fails.
    /// </summary>
    [Fact]
    public void Each_operation_reaches_its_entry_point_with_its_arguments_in_order()
    {
        foreach (Operation operation in Operation.All)
        {
            object?[] arguments = Samples.ArgumentsOf(operation.Method);
            // Emptied for each operation, so the comparison below also proves that the operation
            // made exactly one library call.
            stage.Library.Calls.Clear();

            operation.Method.Invoke(null, arguments);

            Assert.Equal([Recorder.Describe(operation.EntryPoint, arguments.Select(Samples.AsSent))], stage.Library.Calls);
        }

        // Operations log their failures rather than throw them, so a swallowed one would show only
        // here. The check after it demands that just three entry points have no operation in the
        // list; a new library method without an operation therefore fails this test.
        stage.AssertNoErrors();
        Assert.Equal(
            ["engineCrashCallback", "getConfigAdapter", "setEngineCallback"],
            typeof(IGameServicesLibrary).GetMethods().Select(entry => entry.Name)
                .Except(Operation.All.Select(each => each.EntryPoint)).Order());
    }

    [Fact]
    public void A_page_orientation_named_by_a_script_reaches_the_library_as_the_number_of_that_orientation()
    {
        ORBIWebView.OpenUrl("u", ORBIWebViewOrientation.Auto, false, false, "", false);
        ORBIWebView.OpenUrl("u", ORBIWebViewOrientation.Portrait, false, false, "", false);
        ORBIWebView.OpenUrl("u", ORBIWebViewOrientation.Landscape, false, false, "", false);

        // Auto, Portrait and Landscape must arrive as 1, 2 and 3, so reordering the enum would
        // break callers of the library. The gap between two commas is the empty extraJson.
        Assert.Equal(
            ["openUrlAdapter(u, 1, False, False, , False)", "openUrlAdapter(u, 2, False, False, , False)",
                "openUrlAdapter(u, 3, False, False, , False)"],
            stage.Library.Calls);
    }

    /// <summary>
    /// A caller must get a usable answer even without a library, so an exception that leaves an
    /// operation fails the test.
    /// </summary>
    [Fact]
    public void Without_the_library_each_operation_logs_one_error_under_its_own_words_and_answers_its_neutral_value()
    {
        // From here on library calls find nothing plugged in, and the error text begins with "No
        // implementation".
        Seam<IGameServicesLibrary>.Plug(null);

        foreach (MethodInfo method in Operation.All.Select(operation => operation.Method))
        {
            stage.ClearLog();
            // Text operations answer an empty string, CreateVxView answers -1 and bool methods
            // answer false. The rest give null, which is also what reflection returns for a void
            // method.
            object? neutral = method.Name switch
            {
                "GetConfigChannel" or "GetInstanceID" or "Invoke" => "",
                "CreateVxView" => -1,
                _ => method.ReturnType == typeof(bool) ? false : null,
            };

            Assert.Equal(neutral, method.Invoke(null, Samples.ArgumentsOf(method)));
            // Methods absent from OwnWording must log their own name followed by "with unknown
            // error", so a new operation needs an entry there only if its wording differs.
            string prefix = OwnWording.GetValueOrDefault(method.Name, $"{method.Name} with unknown error");
            Assert.StartsWith($"ORBI : {prefix} = \nNo implementation", Assert.Single(stage.Errors));
        }
    }

    /// <summary>
    /// Covers two failures with the library present: a null request, which must stop before the
    /// library is called, and a stored login that cannot be parsed, which must give null.
    /// </summary>
    [Fact]
    public void A_missing_request_or_an_unreadable_stored_login_is_logged_under_its_operation()
    {
        ORBIFriend.Share(null, "Zy");
        Assert.Empty(stage.Library.Calls);

        stage.Library.Answers["getLoginRetAdapter"] = _ => "not JSON";
        Assert.Null(ORBILogin.GetLoginRet());

        // Only the first line of each error is compared, because the exception's message follows
        // on the next one and the JSON parser's wording is not fixed here.
        Assert.Equal(
            ["ORBI : Share with unknown error = ", "ORBI : GetLoginRet with unknown error = "],
            stage.Errors.Select(error => error.Split('\n')[0]));
        Assert.Equal("Value cannot be null. (Parameter 'request')", stage.Errors[0].Split('\n')[1]);
    }
}
