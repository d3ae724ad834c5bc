/*
 * Times HZ2PY.Unicode2PY on a long mixed text and on a two-character string, the latter per call.
 */
using BenchmarkDotNet.Attributes;
using Velmora;

namespace Tellumo.Bench;

/// <summary>Pinyin initials of a long bilingual story text; times are per input character.</summary>
[MemoryDiagnoser]
public class PinyinBenchmark
{
    private const string Passage =
        "小兔子对小狗说：“你好！我们一起去学校吧。” The little rabbit said to the puppy: \"Hello! Let's go to school together.\" " +
        "雪人站在院子里，太阳出来了。 The snowman stands in the garden, and the sun comes out. 2 + 3 = 5, 再见! ";

    private const int Length = 100_000;

    /// <summary>
    /// One repeat more than the rounded-down quotient guarantees enough text to cut to exactly
    /// Length, the number the per-character time is divided by.
    /// </summary>
    private readonly string text = string.Concat(Enumerable.Repeat(Passage, Length / Passage.Length + 1))[..Length];

    [Benchmark(OperationsPerInvoke = Length)]
    public string LongMixedText() => HZ2PY.Unicode2PY(text);

    [Benchmark]
    public string OpeningPair() => HZ2PY.Unicode2PY("我们");
}
