using SharpFuzz;
using Tellumo.Fuzz;

// `TARGET`: one target under afl-fuzz, the input on standard input (run once, without afl).
// `replay [TARGET FILE...]`: the saved inputs, or the files named, through their targets without afl.
return args switch
{
    ["replay", .. var rest] => Replay.Run(rest),
    [var name] when FuzzTargets.all.TryGetValue(name, out var target) => Fuzz(target),
    _ => Usage(),
};

static int Fuzz(Action<byte[]> target)
{
    // A separate process runs the inputs, so a stack overflow or a time-out is reported as a crash and the fuzzer goes on.
    Fuzzer.OutOfProcess.Run(stream =>
    {
        using var input = new MemoryStream();
        stream.CopyTo(input);
        target(input.ToArray());
    });
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine($"usage: Tellumo.Fuzz TARGET | replay [TARGET FILE...]; targets: {string.Join(", ", FuzzTargets.all.Keys)}");
    return 2;
}
