/*
 * Builds the real dialogue panel once for each voiceSpeed, shows a line in it and then measures
 * single UpdateAnimate calls. The cycler's currentCharacter carries over between calls, so
 * successive steps can move along the line until the benchmark sends them back to its start.
 */
using BenchmarkDotNet.Attributes;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Bench;

/// <summary>One read-along colouring step on a long mixed line, as the presenter calls it per recognised character or loud frame.</summary>
[MemoryDiagnoser]
public class VertexColorCyclerBenchmark
{
    private HeadlessHost host = null!;
    private VertexColorCycler cycler = null!;

    [Params(20, 255)]
    public int voiceSpeed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1920, 1080);
        Global.bMicLevelOnly = true;
        PlatformServices.Permissions = new NoPermissions();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = DialoguePanelPart.Build(canvas.transform);
        host.Step();
        var presenter = panel.GetComponentInChildren<DialogueSystem>()!;
        cycler = panel.GetComponentInChildren<VertexColorCycler>(includeInactive: true)!;
        presenter.ShowTalking("小朋友们，今天我们一起去森林里看看小动物们在做什么吧！Let's go and see what the animals are doing.", null);
        host.AdvanceBy(1.1f);
        // BenchmarkDotNet fills in the parameter before it runs this setup, so the cycler gets the
        // value of the current case.
        cycler.voiceSpeed = voiceSpeed;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
    }

    [Benchmark]
    public int UpdateAnimate()
    {
        // Stay short of the end, whose completion timer is not part of a step.
        if (cycler.currentCharacter >= cycler.characterCount - 2)
        {
            // With 60 characters, a step that would start at 58 starts at 0 instead.
            cycler.currentCharacter = 0;
        }

        cycler.UpdateAnimate();
        return cycler.currentCharacter;
    }

    private sealed class NoPermissions : IRuntimePermissions
    {
        public bool IsGranted(string permission) => true;

        /// <summary>
        /// Answers within the call itself, so a caller never has to wait for a later frame to be
        /// granted its permission.
        /// </summary>
        public void Request(string permission, Action<PermissionResult> answered) => answered(PermissionResult.Granted);

        public void OpenSettings()
        {
        }
    }
}
