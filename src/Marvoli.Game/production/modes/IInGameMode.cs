namespace Marvoli.Game;

/// <summary>A way of playing that has a scene of its own.</summary>
public interface IInGameMode
{
    void Load();

    void UnLoad();

    void SetCameraBoundMinY(float value);
}
