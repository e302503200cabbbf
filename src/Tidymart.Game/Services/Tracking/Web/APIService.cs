using Tidymart.Game.Core;

namespace Tidymart.Game.Services.Tracking.Web;

/// <summary>Owns the client of the tracking API.</summary>
public sealed class APIService : Singleton<APIService>
{
    public APIService() => UserAPI = new(this);

    public UserAPI UserAPI { get; }
}
