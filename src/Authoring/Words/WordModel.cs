using System.Text.Json.Nodes;

namespace Tellumo.Authoring.Words;

/// <summary>
/// One picture-card word: the package and template name (the word itself), how it is said in each
/// language, the shapes of its model (authored about a metre across, standing on y = 0 and facing +z)
/// and the idle move it loops once it has said its word.
/// </summary>
/// <param name="Idle">Curves over <see cref="WordModelBuilder.IdleSeconds"/> on paths below "Body".</param>
internal sealed record WordModel(string Word, string English, string Chinese, string Pinyin, JsonObject[] Parts, Func<double, JsonObject[]> Idle);
