using System.Globalization;
using Tellumo.Engine;
using Tellumo.FrameBench;

// Whole-process frame timing: `Tellumo.FrameBench engine|bare [WxH]`, under Xvfb with LIBGL_ALWAYS_SOFTWARE=1 for comparable figures.
var mode = args.Length > 0 ? args[0] : "engine";
var size = (args.Length > 1 ? args[1] : "1280x720").Split('x');
var (width, height) = (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
var median = mode switch
{
    "engine" => EngineLoopBench.Run(width, height),
    "bare" => BareRaylibBench.Run(width, height, Path.Combine(Resources.root, "Fonts")),
    _ => throw new ArgumentException("Mode is engine or bare."),
};
Console.WriteLine($"{mode}: median frame {median:F2} ms over {BenchFrame.Measured} frames at {width}x{height}");
