namespace Tellumo.Engine;

/// <summary>
/// Turns the references in field values into objects: other objects of the same template by path,
/// package assets by name, templates by name. Checking a package and instantiating it resolve differently.
/// </summary>
internal interface ITemplateValueResolver
{
    object? Object(string path, Type fieldType, string where, List<string> errors);

    object? Asset(string name, Type fieldType, string where, List<string> errors);

    object? Template(string name, string where, List<string> errors);
}
