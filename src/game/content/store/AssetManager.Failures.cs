namespace Tarvelle.Game;

// How failures reach the player: the text for the log and the callbacks, and what the error window can say of it.
public sealed partial class AssetManager
{
    /// <summary>Whatever a download leaves free, for the progress file and the cache's descriptor.</summary>
    private const long RoomToSpare = 4 << 20;

    /// <summary>What the error window tells of the last failure, if it is one the player can act on.</summary>
    public ContentNotice? FailureNotice { get; private set; }

    public void NotifyError(string asset, string errorMsg) => NotifyError(asset, errorMsg, null);

    /// <summary>Forgets the last failure's notice, once the player has asked to try again.</summary>
    public void ForgetFailureNotice() => FailureNotice = null;

    /// <param name="notice">What the player is told, if the failure is one a player can act on.</param>
    internal void NotifyError(string asset, string errorMsg, ContentNotice? notice)
    {
        FailureNotice = notice;
        Log.Error($"Can't load asset [{asset}]. {errorMsg}");
        OnError?.Invoke(asset, errorMsg);
    }

    /// <summary>
    /// Checks that the data folder's disk can take what the entries will write, before any of it is fetched. Nothing is
    /// deleted to make room: that is the player's choice. Gives null when there is room, or when the disk won't say.
    /// </summary>
    internal string? EnsureRoomFor(IReadOnlyList<ContentDesc.Element> elements)
    {
        if (elements.Count == 0 || RoomFor(elements) is not { } failure)
            return null;
        NotifyError(elements[0].fileName, failure.Text, failure.Notice);
        return failure.Text;
    }

    private Failure? RoomFor(IEnumerable<ContentDesc.Element> elements)
    {
        var needed = elements.Where(element => !HasCopyOf(element)).Sum(element => element.size) + RoomToSpare;
        var folder = GetLocalCachePath();
        long free;
        try
        {
            free = new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception unknown) when (unknown is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return null;
        }
        return free >= needed
            ? null
            : new(
                $"There is no room for the download in [{folder}]: {needed} bytes are needed, {free} are free",
                ContentNotice.NoRoom(needed - free)
            );
    }

    /// <param name="Notice">What the player is told, if the failure is one a player can act on.</param>
    private sealed record Failure(string Text, ContentNotice? Notice = null);
}
