using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

// "--smoke": every benchmark once, in this process, with no figures worth reading: CI's check that the suite still runs.
if (args.Contains("--smoke"))
{
    SmokeRun.IsOn = true;
    IConfig smoke = DefaultConfig.Instance
        .AddJob(Job.Dry.WithToolchain(InProcessEmitToolchain.Instance))
        .WithUnionRule(ConfigUnionRule.AlwaysUseGlobal)
        .WithOptions(ConfigOptions.DisableLogFile);
    Summary[] summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(["--filter", "*", .. args.Where(a => a != "--smoke")], smoke).ToArray();
    bool failed = summaries.Length == 0 || summaries.Any(s => s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success));
    return failed ? 1 : 0;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
