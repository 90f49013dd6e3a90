namespace Kestrune;

/// <summary>The asset address of a node class. Declaring it is all it takes for the asset store to make one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class AssetPathAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
