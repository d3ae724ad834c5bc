using System.Globalization;
using Tellumo.Engine;
using Tellumo.FrameBench;

// Whole-process frame timing: `Tellumo.FrameBench engine|bare [WxH] [--smoke]`, under Xvfb with LIBGL_ALWAYS_SOFTWARE=1 for
// comparable figures; `--smoke` draws a few frames only, to show the loop still works.
var smoke = args.Contains("--smoke");
args = [.. args.Where(a => a != "--smoke")];
var mode = args.Length > 0 ? args[0] : "engine";
var size = (args.Length > 1 ? args[1] : "1280x720").Split('x');
var (width, height) = (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
var (warmup, measured) = smoke ? (BenchFrame.SmokeWarmup, BenchFrame.SmokeMeasured) : (BenchFrame.Warmup, BenchFrame.Measured);
var median = mode switch
{
    "engine" => EngineLoopBench.Run(width, height, warmup, measured),
    "bare" => BareRaylibBench.Run(width, height, Path.Combine(Resources.root, "Fonts"), warmup, measured),
    _ => throw new ArgumentException("Mode is engine or bare."),
};
Console.WriteLine($"{mode}: median frame {median:F2} ms over {measured} frames at {width}x{height}");
