using System.Collections;

namespace Tarvelle.Game;

// The server's descriptor: when it is asked for, and how long an answer is good.
public sealed partial class AssetManager
{
    private const double DescriptorLifeSeconds = 30 * 60;
    private const double FailureLifeSeconds = 10;

    /// <summary>The one request for the descriptor. Everyone who needs it meanwhile waits for the same answer.</summary>
    private Routine? descriptorRequest;
    private string descriptorError = "";

    /// <summary>The real time of the last answer, good or bad.</summary>
    private double contentDescUpdateTime = double.NegativeInfinity;

    /// <summary>The kept descriptor was dropped, or a new one has come.</summary>
    public event Action<AssetManager>? OnRemoteContextDescChanged;

    public event Action<AssetManager>? OnRemoteContextDescRequestFailed;

    /// <summary>What the server offers; null while that is not known.</summary>
    private ContentDesc? remoteContentDesc;

    /// <inheritdoc cref="remoteContentDesc"/>
    public ContentDesc? RemoteContentDesc => remoteContentDesc;

    private bool IsAskingServer => descriptorRequest is { IsDone: false };

    /// <summary>
    /// Asks the server, unless it gave a descriptor in the last 30 minutes or failed in the last 10 seconds. Calls back
    /// with the descriptor, if there is one, and an error text that is empty unless a request failed just now.
    /// </summary>
    public IEnumerator CheckForUpdateRemoteContentDesc(Action<ContentDesc?, string>? onComplite, bool forceUpdate)
    {
        var asked = RefreshRemoteContentDesc(forceUpdate);
        while (IsAskingServer)
            yield return descriptorRequest;
        onComplite?.Invoke(RemoteContentDesc, asked ? descriptorError : "");
    }

    private IEnumerator KnowRemoteContentDesc() => CheckForUpdateRemoteContentDesc(null, forceUpdate: false);

    /// <returns>False if the last answer still stands.</returns>
    private bool RefreshRemoteContentDesc(bool forceUpdate)
    {
        if (IsAskingServer && !forceUpdate)
            return true;
        var age = Clock.RealTime - contentDescUpdateTime;
        if (forceUpdate || age >= DescriptorLifeSeconds)
        {
            remoteContentDesc = null;
            OnRemoteContextDescChanged?.Invoke(this);
        }
        else if (remoteContentDesc is not null || age < FailureLifeSeconds)
        {
            return false;
        }
        descriptorRequest?.Stop();
        descriptorRequest = StartRoutine(RequestDescriptor());
        return true;
    }

    private IEnumerator RequestDescriptor()
    {
        LoadOrCreateLocalContentDesc();
        var address = CommonConstant.GetNetworkStoragePathForContent(ContentTools.FileName);
        Log.Info($"requesting update checking information file [{address}]");
        using var request = WebRequest.Get(address, ContentTools.LargestDescriptor);
        yield return request;
        // Unpacking and reading take a while for a large descriptor, which the frames should not wait for.
        ContentDesc? read = null;
        var parsing = BackgroundWork.Run(() => request.Error is null ? FileWork.Try(Parse) : null);
        yield return parsing;

        contentDescUpdateTime = Clock.RealTime;
        descriptorError = request.Error ?? parsing.Result?.Message ?? "";
        // Whatever kept the descriptor away is what the player is told, or the window would speak of missing content.
        // It has no listed size to go past: a body without end is the server's fault.
        FailureNotice =
            request.Error is null ? (read is null ? ContentNotice.Damaged : null)
            : request.Failure == WebFailure.TooLong ? ContentNotice.ServerError
            : ContentNotice.Of(request);
        if ((remoteContentDesc = read) is not null)
        {
            OnRemoteContextDescChanged?.Invoke(this);
            yield break;
        }
        Log.Error($"can't downloadload content desc [{address}]. {descriptorError}");
        OnRemoteContextDescRequestFailed?.Invoke(this);

        void Parse() =>
            read =
                ContentTools.LoadFromData(request.Bytes, ContentDesc.Source.Download)
                ?? throw new InvalidDataException("The answer is empty");
    }
}
