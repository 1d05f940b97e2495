using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace SnackShop.Benchmarks;

/// <summary>A short run inside this process (the benchmark assembly's name differs from its project file's).</summary>
public sealed class ShortInProcessConfig : ManualConfig
{
    public ShortInProcessConfig() => AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
}

/// <summary>
/// One frame per measurement, inside this process: every iteration is a single call, so the mean, the median and the
/// 99th percentile are those of single frames, not of averages over many.
/// </summary>
public sealed class SingleFrameConfig : ManualConfig
{
    public SingleFrameConfig()
    {
        AddJob(Job.Dry.WithToolchain(InProcessEmitToolchain.Instance)
            .WithLaunchCount(1).WithWarmupCount(120).WithIterationCount(600).WithInvocationCount(1).WithUnrollFactor(1)
            .WithId("SingleFrame"));
        AddColumn(new PercentileColumn(50), new PercentileColumn(99));
    }
}