using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;

namespace Tellumo.Authoring.Stories;

/// <summary>
/// One story's authoring, kept in the story's own folder: the motif of its selection card and preview
/// video and, for a story whose package is built here, its sources.
/// </summary>
internal abstract class StoryAuthor
{
    /// <summary>The story's package and folder name, its "filename" in the story configuration.</summary>
    public abstract string Name { get; }

    /// <summary>The story is set at night: its pictures get a dark sky with a moon and stars.</summary>
    public virtual bool Night => false;

    /// <summary>Paints the motif centred on (<paramref name="cx"/>, <paramref name="cy"/>), <paramref name="u"/> pixels to the unit, <paramref name="t"/> seconds into the preview.</summary>
    public abstract void PaintMotif(Painter p, double cx, double cy, double u, double t);

    /// <summary>The package sources; null while the story's package is not built here.</summary>
    public virtual StoryFiles? Sources() => null;
}
