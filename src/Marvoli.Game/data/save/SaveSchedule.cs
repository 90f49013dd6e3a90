namespace Marvoli.Game;

/// <summary>Decides when a requested save is due, so that a burst of changes gives one write.</summary>
internal sealed class SaveSchedule
{
    /// <summary>Seconds without a new request after which a save is written.</summary>
    private const float saveWaitStandardTime = 0.3f;

    /// <summary>A busy line never goes quiet, so no request waits longer than this.</summary>
    private const float LongestWait = 5;

    private bool saving;
    private bool retrying;
    private float sinceFirstRequest;
    private float sinceLastRequest;

    public void Request()
    {
        saving = true;
        sinceLastRequest = 0;
    }

    /// <summary>Asks again after a failed write. It takes the longest wait, as a full disk does not clear in a moment.</summary>
    public void Retry() => saving = retrying = true;

    public void Clear()
    {
        saving = retrying = false;
        sinceFirstRequest = sinceLastRequest = 0;
    }

    /// <summary>Lets a frame pass and says whether to write now. Only the longest wait overrides a hold.</summary>
    public bool Advance(float deltaTime, bool hold)
    {
        if (!saving)
            return false;

        bool quiet = sinceLastRequest > saveWaitStandardTime;
        sinceFirstRequest += deltaTime;
        sinceLastRequest += deltaTime;
        bool nextFrameIsTooLate = sinceFirstRequest + deltaTime >= LongestWait;
        return nextFrameIsTooLate || (quiet && !hold && !retrying);
    }
}
