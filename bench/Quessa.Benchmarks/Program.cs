using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;
using Quessa.Benchmarks;

// --short: one pass of each in this process, to check that they run (any build).
if (args.Contains("--short"))
{
    var config = DefaultConfig.Instance
        .AddJob(Job.Dry.WithToolchain(InProcessNoEmitToolchain.Instance))
        .WithOptions(ConfigOptions.DisableOptimizationsValidator)
        .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "quessa-benchmarks"));
    var summaries = BenchmarkRunner.Run(typeof(GameBenchmarks), config);
    return summaries.HasCriticalValidationErrors || summaries.Reports.Any(r => !r.Success) ? 1 : 0;
}
BenchmarkSwitcher.FromAssembly(typeof(GameBenchmarks).Assembly).Run(args);
return 0;
