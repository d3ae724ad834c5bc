/*
 * Setup lays out one mixed line on a headless canvas and keeps the colour array of the mesh that
 * holds character 10, so a measured call only overwrites that character's four vertices in place
 * and pushes them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tellumo.Engine;

namespace Tellumo.Bench;

/// <summary>One colouring step of a read-along line: the 4 vertex colours of one character, then the push.</summary>
[MemoryDiagnoser]
public class TextMeshColourBenchmark
{
    private HeadlessHost host = null!;
    private TextMeshText text = null!;
    private Color32[] colours = null!;
    private int vertexIndex;
    private byte red;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1280, 720);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("line");
        go.transform.SetParent(canvas.transform, false);
        RectTransform.Of(go).sizeDelta = new Vector2(1000, 200);
        text = go.AddComponent<TextMeshText>();
        text.text = "小朋友们，今天我们一起去森林里看看小动物们在做什么吧！Let's go and see what the animals are doing.";
        // Layout has to run before textInfo is read, as the mesh and vertex indexes below come
        // from it.
        text.ForceMeshUpdate();
        var info = text.textInfo;
        colours = info.meshInfo[info.characterInfo[10].meshIndex].colors32;
        vertexIndex = info.characterInfo[10].vertexIndex;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int ColourOneCharacter()
    {
        // The byte wraps, from 0 to 236, then 216 and so on, so each call pushes a colour that
        // differs from the one before.
        red = (byte)(red - 20);
        colours.AsSpan(vertexIndex, 4).Fill(new Color32(red, 255, 255, 255));
        text.PushVertexColors();
        return text.colorVersion;
    }
}
