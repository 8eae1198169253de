using Xunit.Abstractions;
using Xunit.Sdk;

namespace Redoz.Server.Tests;

/// <summary>Marks a test class whose tests need a redis-server: they are skipped, saying why, where none is installed.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NeedsRedisAttribute : Attribute
{
}

/// <summary>A fact that is skipped when its (possibly derived) test class needs Redis and none is installed.</summary>
[XunitTestCaseDiscoverer("Redoz.Server.Tests.StoreFactDiscoverer", "Redoz.Server.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class StoreFactAttribute : FactAttribute
{
}

public sealed class StoreFactDiscoverer : IXunitTestCaseDiscoverer
{
    private readonly IMessageSink diagnostics;

    public StoreFactDiscoverer(IMessageSink diagnostics) => this.diagnostics = diagnostics;

    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        var display = options.MethodDisplayOrDefault();
        var displayOptions = options.MethodDisplayOptionsOrDefault();
        bool needsRedis = testMethod.TestClass.Class.GetCustomAttributes(typeof(NeedsRedisAttribute)).Any();
        if (needsRedis && !RedisServer.IsInstalled)
            return new IXunitTestCase[] { new XunitSkippedDataRowTestCase(diagnostics, display, displayOptions, testMethod, RedisServer.ABSENT) };
        return new IXunitTestCase[] { new XunitTestCase(diagnostics, display, displayOptions, testMethod) };
    }
}
