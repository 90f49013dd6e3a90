namespace Marvoli.Platform;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The two-letter code of the player's language.</summary>
    string Language { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>Ends the program once the current frame is over.</summary>
    void Exit();

    void Vibrate();

    /// <summary>Keeps the screen from going to sleep for as long as the game runs.</summary>
    void KeepScreenAwake();
}
