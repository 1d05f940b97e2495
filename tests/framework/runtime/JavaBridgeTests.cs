/*
 * Checks AndroidHelper against plain .NET classes that stand in for Java ones. JavaRegistry ties a
 * Java class name to a .NET type; the helper then calls the named static factory method and keeps
 * the object it returns. Later calls, reads and writes find their member by name on that object or
 * its class, so a class must be registered before a helper is built for it.
 */
using Orvo.CrossPlatform;

namespace Orvo.Framework.Tests.Runtime;

public sealed class JavaBridgeTests
{
    /// <summary>
    /// Member names are matched as strings by the bridge, so renaming one here breaks the tests at
    /// run time and not at compile time.
    /// </summary>
    public sealed class FakeSdk
    {
        public static int Created;
        public static string Channel = "local";
        public readonly List<object?[]> Calls = [];
        public int Level = 3;

        public static FakeSdk getInstance()
        {
            Created++;
            return new FakeSdk();
        }

        /// <summary>
        /// The empty entry takes index 0 of Calls, so the two login calls below are found at 1 and
        /// 2.
        /// </summary>
        public void init() => Calls.Add([]);

        public void login(string method, object?[] values) => Calls.Add([method, values]);

        public bool isSupport(string feature) => feature == "login";

        public static string version() => "1.2";
    }

    [Fact]
    public void The_helper_calls_the_registered_object_by_name()
    {
        JavaRegistry.Register("com.test.Sdk", typeof(FakeSdk));
        var helper = new AndroidHelper("com.test.Sdk", "getInstance");
        var sdk = (FakeSdk)helper.JavaInstance.Target;

        helper.Invoke("init");
        Assert.True(helper.Invoke<bool>("isSupport", ["login"]));
        Assert.Equal("1.2", helper.InvokeStatic<string>("version"));
        Assert.Equal(3, helper.Get<int>("Level"));
        helper.Set("Level", 9);
        Assert.Equal(9, sdk.Level);
        Assert.Equal("local", helper.GetStatic<string>("Channel"));

        // The method name arrives as the first argument and the string array, whole, as the
        // second. An empty array must still arrive as an empty array.
        helper.Invoke("login", ["a", "b"]);
        helper.Invoke("login", Array.Empty<string>());
        Assert.Equal("login", sdk.Calls[1][0]);
        Assert.Equal(["a", "b"], ((object?[])sdk.Calls[1][1]!).Select(v => v!.ToString()));
        Assert.Empty((object?[])sdk.Calls[2][1]!);
    }

    /// <summary>
    /// Repeats version and Channel with other values than FakeSdk, so the results reveal which
    /// class was asked.
    /// </summary>
    public static class SdkFactory
    {
        public static string Channel = "factory";

        public static FakeSdk getInstance() => new();

        public static string version() => "factory";
    }

    [Fact]
    public void Static_members_are_those_of_the_class_of_the_object_the_factory_returned()
    {
        JavaRegistry.Register("com.test.Factory", typeof(SdkFactory));
        var helper = new AndroidHelper("com.test.Factory", "getInstance");
        Assert.IsType<FakeSdk>(helper.JavaInstance.Target);
        Assert.Equal("1.2", helper.InvokeStatic<string>("version"));
        Assert.Equal("local", helper.GetStatic<string>("Channel"));
        helper.SetStatic("Channel", "switched");
        try
        {
            Assert.Equal("switched", FakeSdk.Channel);
            Assert.Equal("factory", SdkFactory.Channel);
        }
        finally
        {
            // Channel is static and another test expects "local", so it is restored even if an
            // assertion fails.
            FakeSdk.Channel = "local";
        }
    }

    [Fact]
    public void Missing_classes_and_methods_raise_the_bridge_error()
    {
        Assert.Throws<JavaException>(() => new AndroidHelper("com.none.Missing", "getInstance"));
        JavaRegistry.Register("com.test.Sdk", typeof(FakeSdk));
        var helper = new AndroidHelper("com.test.Sdk", "getInstance");
        Assert.Throws<JavaException>(() => helper.Invoke("noSuchMethod"));
        Assert.Throws<JavaException>(() => helper.Get<int>("noSuchField"));
    }
}
