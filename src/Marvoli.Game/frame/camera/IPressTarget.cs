namespace Marvoli.Game;

/// <summary>A play-field object with a <see cref="BoxCollider"/> that takes a press for itself, away from the camera.</summary>
public interface IPressTarget
{
    void Pressd();
}
