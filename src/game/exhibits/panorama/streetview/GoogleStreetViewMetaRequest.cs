using Sorvanta.Vistel.Requests;
using static Sorvanta.Vistel.Services.GoogleStreetView;

namespace Sorvanta.Vistel.Services;

/// <summary>Asks the service about one panorama. It starts at once.</summary>
public sealed class GoogleStreetViewMetaRequest : StatusRequest<GoogleStreetViewMetaRequest>
{
    private const string NothingFound = "Search returned no images.";

    private readonly bool requestByID;

    public GoogleStreetViewMetaRequest(string key, string id, string language, RegisterAs registerAs)
    {
        requestByID = true;
        Send(
            registerAs == RegisterAs.loadMap ? StreetViewAddresses.Map(key) : StreetViewAddresses.Image(key, id),
            StreetViewAddresses.Metadata(id, language)
        );
    }

    public GoogleStreetViewMetaRequest(
        string key,
        double longitude,
        double latitude,
        string language,
        RegisterAs registerAs
    ) =>
        Send(
            registerAs == RegisterAs.loadMap
                ? StreetViewAddresses.Map(key)
                : StreetViewAddresses.Image(key, longitude, latitude),
            StreetViewAddresses.Metadata(longitude, latitude, language)
        );

    public GoogleStreetViewMeta? meta { get; private set; }

    private void Send(string registration, string metadata)
    {
        // Only this request carries the key. Its outcome is never looked at, since an error may quote the address.
        _ = new WWWRequest(registration);
        new WWWRequest(metadata).OnComplete += Finish;
    }

    private void Finish(WWWRequest answer)
    {
        var text = answer.text ?? "";
        if (answer.hasErrors)
            error = answer.error;
        else if (text.Contains(NothingFound, StringComparison.Ordinal))
            error = NothingFound;
        else
            meta = new GoogleStreetViewMeta(text, requestByID);

        isDone = true;
        BroadcastActions();
        Dispose();
    }
}
