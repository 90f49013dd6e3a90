/*
 * Selects the embedded typeface; its values, 0 and 1, index the two-slot font array.
 */
namespace Marvoli.Engine;

public enum FontWeight
{
    Heavy,
    Regular,
}
