namespace Marvoli.Game;

/// <summary>A play-field object with a <see cref="BoxCollider"/> that takes a press for itself, so the camera is not dragged.</summary>
public interface IPressTarget
{
    void Pressd();
}
