/*
 * Builds a story called Effects in a temporary folder, checks and packs it, then plays the package
 * in a headless host. The constructor writes the whole story: package file, template, controllers,
 * clips and generated media. Template describes the object tree, with Key and Surface supplying
 * its repeated parts, while the clips fire the events that the components on the animated objects
 * receive. The theory breaks one setting in these files and expects the checker to name it. Names
 * are shared as plain text between template, controllers, clips and assertions, so renaming one
 * means changing the others.
 */
using Tellumo.ContentServer.Packing;
using Tellumo.Engine;
using Tellumo.Formats.Packages;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.ContentServer.Tests.Packing;

/// <summary>A story that places every effect and prop, checked and packed as authors do, then played headless.</summary>
public sealed class EffectsPackageTests : IDisposable
{
    /// <summary>
    /// Joint below Body in the template and the object the playing test looks up; both use this
    /// constant so that they stay equal.
    /// </summary>
    private const string LowerLip = "shark:tq_ch_shark_model_shrk_S_L_lowLip_Jnt3";

    private readonly HeadlessHost host = new();
    private readonly string root = Directory.CreateTempSubdirectory("tellumo-effects-story-").FullName;

    public EffectsPackageTests()
    {
        // Runs before any check or load, because the template refers to its components by type
        // name.
        StoryComponents.RegisterAll();
        // The root names the template, so it must match templates/Effects.json and the name given
        // to LoadTemplate.
        Write("package.json", """{ "formatVersion": 1, "root": "Effects" }""");
        Write("templates/Effects.json", Template);
        Write("assets/Story.controller.json", """{ "entry": "Play", "states": [ { "name": "Play", "clip": "Play.clip.json" } ] }""");
        Write("assets/Shine.controller.json", """{ "entry": "Shine", "states": [ { "name": "Shine", "clip": "Shine.clip.json" } ] }""");
        // The checker matches events to component methods by exact name, so spellings such as
        // ShowMoive and EnabelCycleTexture must stay as they are. The last events fall at 0.5 s,
        // well inside the 3 s length.
        Write("assets/Play.clip.json", """
            { "length": 3, "events": [
              { "time": 0, "method": "ChangeTexture" }, { "time": 0, "method": "PlayWaterBubbles" }, { "time": 0, "method": "PlayTears" },
              { "time": 0.2, "method": "ShowMoive" }, { "time": 0.2, "method": "EnabelCycleTexture" }, { "time": 0.5, "method": "DisabelCycleTexture" },
              { "time": 0.5, "method": "Disappear" } ] }
            """);
        // The float makes this an event for a method with a Single argument, which a component on
        // the Shine object must offer.
        Write("assets/Shine.clip.json", """{ "length": 2, "events": [ { "time": 0, "method": "OnWaitAnim", "float": 1 } ] }""");
        // Writes the pictures the template refers to, all with the same 4 by 4 image.
        // WriteAllBytes creates no folder, so this must follow the Write calls that made assets.
        foreach (var picture in new[] { "Skin.png", "Sad.png", "Sea1.png", "Sea2.png" })
        {
            File.WriteAllBytes(Path.Combine(Story, "assets", picture), SampleMedia.WoodPng(4, 4));
        }

        // Click sound used by the AudioSource of the keys that Key generates.
        File.WriteAllBytes(Path.Combine(Story, "assets", "Click.wav"), SampleMedia.ToneWav());
    }

    private string Story => Path.Combine(root, "stories", "Effects");

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void AStoryWithEveryEffectAndPropPassesTheCheckAndPlaysWithTheBuiltInParticleEffects()
    {
        // The sources are checked first, so a mistake in the template shows up as a readable
        // report and not as a failed pack. Warnings must be absent too, which is stricter than ok.
        var report = StoryChecker.Check(Story);
        Assert.True(report.ok, report.Format());
        Assert.Empty(report.warnings);
        Assert.Equal(0, PackCommand.Run(Path.GetDirectoryName(Story)!, Path.Combine(root, "out"), TextWriter.Null, TextWriter.Null));

        // Loads the packed file, not the sources, so the test also covers what packing writes.
        var model = StoryPackage.LoadFromFile(Path.Combine(root, "out", "Effects"))!.LoadTemplate("Effects")!.Instantiate()!;
        // One second passes the last events of the Play clip, at 0.5 s, yet ends before either
        // clip does: Play lasts 3 s and Shine 2 s. The assertions below depend on this moment.
        host.AdvanceBy(1f);

        var lip = GameObject.Find(LowerLip)!.transform;
        // The template gives this joint no children, so the one found here was added during play,
        // and it must already be emitting particles.
        Assert.Equal(1, lip.childCount);
        Assert.True(lip.GetChild(0).gameObject.GetComponent<ParticleSystem>()!.particleCount > 0);
        Assert.True(model.transform.Find("Paper")!.gameObject.GetComponent<MeshRenderer>()!.enabled);
        // By now both the enabling event at 0.2 s and the disabling one at 0.5 s have passed.
        Assert.False(model.transform.Find("River")!.gameObject.GetComponent<CycleTextures>()!.enabled);
        var body = model.transform.Find("Body")!.gameObject.GetComponent<MeshRenderer>()!.sharedMaterial;
        // The template gives Body the Standard shader, so this name shows that the material was
        // switched during play.
        Assert.Equal("Custom/EmisOp", body.shader.name);
        // Disappear fired at 0.5 s, so the opacity is read about half a second into the fade; a
        // range allows for the size of the frames.
        Assert.InRange(body.GetFloat("_OpacityValue"), 0.8f, 0.9f);
        var shine = model.transform.Find("Canvas/Shine")!.gameObject;
        Assert.Equal("UI/FlowLight", shine.GetComponent<Image>()!.material?.shader.name);
        // Covers the props that have no assertion of their own: an error logged by one of them
        // still fails the test.
        Assert.DoesNotContain(host.logs, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Shader names are case-sensitive, as the first row differs only in one letter. Disappear is
    /// accepted in the Play clip but not in Shine's, because the receiver must sit on the animated
    /// object itself. The last row gives text where a boolean is expected.
    /// </summary>
    [Theory]
    [InlineData("\"shader\": \"UI/FlowLight\"", "\"shader\": \"UI/Flowlight\"", "SetFlowTexMaterial.shader: expected the name of a shader, not UI/Flowlight")]
    [InlineData("\"method\": \"OnWaitAnim\", \"float\": 1", "\"method\": \"Disappear\"", "event 'Disappear' at 0: no component of this object has a method 'Disappear' that takes no argument")]
    [InlineData("\"sendSelf\": true", "\"sendSelf\": \"yes\"", "ClickMessage.sendSelf: expected true or false")]
    public void AMisnamedShaderAnEventOnTheWrongObjectOrAWronglyTypedSettingFailsTheCheck(string original, string broken, string expected)
    {
        // The original text stands in only one of the two files, and the other is written back
        // unchanged. Replace changes each occurrence, so sendSelf breaks in all three keys, which
        // is why the assertion looks for one matching error among possibly several.
        foreach (var entry in new[] { "templates/Effects.json", "assets/Shine.clip.json" })
        {
            var file = Path.Combine(Story, entry);
            File.WriteAllText(file, File.ReadAllText(file).Replace(original, broken, StringComparison.Ordinal));
        }

        Assert.Contains(StoryChecker.Check(Story).errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes one story file by its path relative to the story folder and creates the folders it
    /// needs.
    /// </summary>
    private void Write(string entry, string text)
    {
        var file = Path.Combine(Story, entry);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Makes a button that sends the given message to Canvas/Pad when clicked, so Pad needs a
    /// component with a method of that name. In these $$ strings single braces are JSON and double
    /// braces insert values.
    /// </summary>
    private static string Key(string name, string message) => $$"""
        { "name": "{{name}}", "components": [ { "type": "RectTransform" }, { "type": "Image" }, { "type": "Button" },
          { "type": "ClickMessage", "fields": { "target": { "ref": "Canvas/Pad" }, "message": "{{message}}", "sendSelf": true } },
          { "type": "AudioSource", "fields": { "clip": { "asset": "Click.wav" }, "playOnAwake": false } } ] }
        """;

    /// <summary>
    /// Makes a textured quad. The extra text lands inside the components array right after the
    /// MeshRenderer, so it must be empty or start with a comma.
    /// </summary>
    private static string Surface(string name, string extra) => $$"""
        { "name": "{{name}}", "components": [ { "type": "MeshFilter", "fields": { "primitive": "Quad" } },
          { "type": "MeshRenderer", "fields": { "material": { "mainTexture": { "asset": "Sea1.png" } } } }{{extra}} ] }
        """;

    /// <summary>
    /// References are paths from the root object, such as Canvas/Pad/Del, and assets are file names
    /// in the assets folder. The components that receive the Play clip's events sit on the root
    /// beside its Animator. Canvas/Pad/Del exists only through the Key call below, so the name
    /// passed there must match Phone's delButton.
    /// </summary>
    private static string Template => $$"""
        {
          "name": "Effects",
          "components": [
            { "type": "Animator", "fields": { "runtimeAnimatorController": { "asset": "Story.controller.json" } } },
            { "type": "DialogueBase" },
            { "type": "赠汪伦", "fields": { "cycleTextures": { "ref": "River" } } },
            { "type": "Shark", "fields": { "originalTex": { "asset": "Skin.png" }, "newTex": { "asset": "Sad.png" } } },
            { "type": "Pen", "fields": { "paperMeshRenderer": { "ref": "Paper" } } },
            { "type": "静夜思" }
          ],
          "children": [
            { "name": "Body", "components": [ { "type": "MeshFilter" }, { "type": "MeshRenderer", "fields": { "material": { "shader": "Standard", "mainTexture": { "asset": "Skin.png" } } } } ],
              "children": [ { "name": "{{LowerLip}}" }, { "name": "shark:tq_ch_shark_rig_L_Eye_J1" }, { "name": "shark:tq_ch_shark_rig_R_Eye_J1" } ] },
            {{Surface("Paper", "")}},
            {{Surface("River", ", { \"type\": \"CycleTextures\", \"fields\": { \"texs\": [ { \"asset\": \"Sea1.png\" }, { \"asset\": \"Sea2.png\" } ], \"loop\": false, \"timer\": 0.1 } }")}},
            {{Surface("Sea", ", { \"type\": \"SeaSurface\", \"fields\": { \"texs\": [ { \"asset\": \"Sea1.png\" }, { \"asset\": \"Sea2.png\" } ] } }")}},
            {{Surface("Pool", ", { \"type\": \"Water\", \"fields\": { \"texs\": [ { \"asset\": \"Sea1.png\" }, { \"asset\": \"Sea2.png\" } ] } }")}},
            {{Surface("Window", ", { \"type\": \"DepthMask\" }")}},
            {{Surface("Floor", ", { \"type\": \"Shadow\" }")}},
            { "name": "Wheel", "components": [ { "type": "RotationController", "fields": { "speedX": 0, "speedY": 90, "speedZ": 0 } } ] },
            { "name": "Fish", "components": [ { "type": "fly" } ] },
            { "name": "Canvas", "components": [ { "type": "Canvas", "fields": { "renderMode": "WorldSpace" } }, { "type": "RectTransform", "fields": { "sizeDelta": [1280, 720] } } ],
              "children": [
                { "name": "Shine", "components": [ { "type": "RectTransform" }, { "type": "Image", "fields": { "sprite": { "asset": "Skin.png" } } },
                  { "type": "SetFlowTexMaterial", "fields": { "shader": "UI/FlowLight", "color": "#FFE080", "length": 0.3 } },
                  { "type": "Animator", "fields": { "runtimeAnimatorController": { "asset": "Shine.controller.json" } } } ] },
                { "name": "Frames", "components": [ { "type": "RectTransform" }, { "type": "Image" }, { "type": "PicAnimator", "fields": { "pics": [ { "asset": "Sea1.png" }, { "asset": "Sea2.png" } ] } } ] },
                { "name": "Before", "components": [ { "type": "RectTransform" }, { "type": "Image", "fields": { "sprite": { "asset": "Sea1.png" } } } ] },
                { "name": "After", "components": [ { "type": "RectTransform" }, { "type": "Image", "fields": { "sprite": { "asset": "Sea2.png" } } } ] },
                { "name": "Fade", "components": [ { "type": "Zoom", "fields": { "time": 2, "zoomIn": { "ref": "Canvas/Before" }, "zoomOut": { "ref": "Canvas/After" } } } ] },
                { "name": "Pad", "components": [ { "type": "RectTransform", "fields": { "anchoredPosition": [-1100, 0] } }, { "type": "Phone", "fields": { "delButton": { "ref": "Canvas/Pad/Del" } } }, { "type": "PointerClickListener" } ],
                  "children": [
                    { "name": "Number", "components": [ { "type": "RectTransform" }, { "type": "Text" } ] },
                    {{Key("6", "OnTouchKey")}},
                    {{Key("Del", "OnDel")}},
                    {{Key("Dial", "OnDial")}}
                  ] }
              ] }
          ]
        }
        """;
}
