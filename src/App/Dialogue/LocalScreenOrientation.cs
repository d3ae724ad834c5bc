/*
 * Names screen orientations by explicit numbers, with Unknown as the default value.
 */
namespace Velmora;

public enum LocalScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    Landscape = 3,
}
