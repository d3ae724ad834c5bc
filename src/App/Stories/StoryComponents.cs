/*
 * Fills ComponentRegistry with the component types that a story package can refer to. RegisterAll
 * is one straight run of generic calls, so each type is fixed at compile time and the class keeps
 * no state of its own. The list mixes behaviours of this application with engine types, and a
 * further component that packages are to name needs its own line here.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>The application's components that story packages may name.</summary>
public static class StoryComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<DialogueBase>();
        ComponentRegistry.Register<ContentBase>();
        ComponentRegistry.Register<MoiveBase>();
        // VideoImageCtrl has fields for a Canvas, a RectTransform and a VideoPlayer; those three
        // engine types are registered in the last group.
        ComponentRegistry.Register<VideoImageCtrl>();
        ComponentRegistry.Register<TimerDestroy>();
        ComponentRegistry.Register<BaseScript>();
        ComponentRegistry.Register<ClickMessage>();
        // TouchControl calls its target's operation through a string, so the compiler does not
        // notice when a renamed method breaks a control.
        ComponentRegistry.Register<TouchControl>();
        ComponentRegistry.Register<WorldSpaceCanvas>();
        ComponentRegistry.Register<DepthMask>();
        ComponentRegistry.Register<Shadow>();
        ComponentRegistry.Register<PointerClickListener>();

        ComponentRegistry.Register<SetFlowTexMaterial>();
        ComponentRegistry.Register<CycleTextures>();
        ComponentRegistry.Register<SeaSurface>();
        ComponentRegistry.Register<Water>();
        ComponentRegistry.Register<PicAnimator>();
        ComponentRegistry.Register<RotationController>();
        ComponentRegistry.Register<Zoom>();
        // This type and Fly in the next group are two separate classes, since C# names are
        // case-sensitive; both lines are needed.
        ComponentRegistry.Register<fly>();

        ComponentRegistry.Register<Cabin>();
        ComponentRegistry.Register<Bike>();
        ComponentRegistry.Register<Frog>();
        ComponentRegistry.Register<BedSled>();
        ComponentRegistry.Register<Cradle>();
        ComponentRegistry.Register<Dinner>();
        ComponentRegistry.Register<Explorer>();
        ComponentRegistry.Register<Feelings>();
        ComponentRegistry.Register<Fly>();
        ComponentRegistry.Register<FrogPlane>();
        ComponentRegistry.Register<Pie>();
        ComponentRegistry.Register<Tiger>();
        ComponentRegistry.Register<SuperStar>();
        ComponentRegistry.Register<Track>();
        ComponentRegistry.Register<txlb>();
        ComponentRegistry.Register<Map>();
        ComponentRegistry.Register<Shoe>();
        ComponentRegistry.Register<GetYourCoat>();
        ComponentRegistry.Register<Giant>();
        ComponentRegistry.Register<SuperRobot>();

        ComponentRegistry.Register<Phone>();
        ComponentRegistry.Register<Shark>();
        ComponentRegistry.Register<Pen>();
        // C# identifiers may hold Chinese characters, so this and the next line register ordinary
        // classes.
        ComponentRegistry.Register<赠汪伦>();
        ComponentRegistry.Register<静夜思>();

        // The engine parts a story's menu, overlays, movie and sounds are made of.
        ComponentRegistry.Register<AudioSource>();
        ComponentRegistry.Register<VideoPlayer>();
        ComponentRegistry.Register<Canvas>();
        ComponentRegistry.Register<CanvasScaler>();
        ComponentRegistry.Register<RectTransform>();
        ComponentRegistry.Register<Image>();
        ComponentRegistry.Register<RawImage>();
        ComponentRegistry.Register<Text>();
        ComponentRegistry.Register<Button>();
    }
}
