using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Kestrune.Benchmarks;

// With no arguments everything runs. The endurance run goes first, while the process's memory is still all its own.
if (args is ["corpus", var folder, .. var share])
{
    CorpusRun.Run(folder, share is [var part, var parts] ? int.Parse(part, CultureInfo.InvariantCulture) : 0, share is [_, var of] ? int.Parse(of, CultureInfo.InvariantCulture) : 1);
    return 0;
}

bool hasEndured = args is not ([] or ["endurance"]) || EnduranceRun.Run();
if (args is not ["endurance"]) RunBenchmarks();
return hasEndured ? 0 : 1;

// In process: a benchmark that draws needs this program's native libraries, and nothing is rebuilt for each class.
void RunBenchmarks()
{
    var config = DefaultConfig.Instance
        .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
        .AddDiagnoser(MemoryDiagnoser.Default)
        .WithArtifactsPath(Path.Combine("artifacts", "benchmarks"));

    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length > 0 ? args : ["--filter", "*"], config);
}
