namespace Velmora;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string SelectStoryPad = "SelectStoryPad";
    public const string SelectStoryPhone = "SelectStoryPhone";
    public const string Story = "Story";
    public const string Quit = "Quit";

    /// <summary>The selection layout the screen calls for right now.</summary>
    public static string Selection => Global.isDeviceTablet() ? SelectStoryPad : SelectStoryPhone;
}
