namespace Tollywick.Platform;

/// <summary>The engine's debug log: plain lines.</summary>
public interface IDebugLog
{
    void Log(string line);
}
