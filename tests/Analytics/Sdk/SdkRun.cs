using Microsoft.Extensions.DependencyInjection;
using Plumfeld.Analytics;
using Plumfeld.Core.Storage;
using Plumfeld.Engine;

namespace Plumfeld.Tests.Analytics.Sdk;

/// <summary>One run of an app that has only the preferences, the data folder and the maker's services.</summary>
internal sealed class SdkRun : IDisposable
{
    public SdkRun(string dataFolder, ServiceSettings? services = null, Action<TestStage>? before = null)
    {
        Services = services ?? new ServiceSettings();
        Test = new TestStage(bindings => bindings
            .AddSingleton(provider => provider.GetRequiredService<Stage>().Journal)
            .AddSingleton(_ => DataFolder.Claim(dataFolder))
            .AddSingleton<SaveStore>()
            .AddSingleton(Services));
        before?.Invoke(Test);
        Test.Stage.Get<SaveStore>();
    }

    public ServiceSettings Services { get; }

    public TestStage Test { get; }

    /// <summary>Services on this computer whose certificates come from the test's root.</summary>
    /// <remarks>A busy machine may take seconds over an answer that the test expects.</remarks>
    public static ServiceSettings Trusting(TestRoot root, Uri? collector = null, Uri? geolocation = null) => new()
    {
        Collector = collector,
        Geolocation = geolocation,
        TrustedRoot = root.Certificate,
        MakerKey = Key,
        Timeout = TimeSpan.FromSeconds(30),
    };

    public const string Key = "Kd4Fq9Lz2Wp7Tx3Hn8Vb5Rc1Ms6Yg0Je";

    /// <summary>Quits in order, as closing the window does, and lets the folder go.</summary>
    public void Dispose()
    {
        Test.Stage.Quit();
        Test.Dispose();
    }
}
