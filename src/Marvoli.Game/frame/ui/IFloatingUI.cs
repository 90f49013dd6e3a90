namespace Kestrune;

/// <summary>A widget that floats over an object of the play field.</summary>
public interface IFloatingUI
{
    void Init(Node parent);
}
