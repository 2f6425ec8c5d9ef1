using Engine.Storage;
using Game.Init;

namespace Platform;

/// <summary>Stands in for the push service: a registration id that stays with the installation, and no messages.</summary>
internal sealed class LocalPush : IPushService
{
    public string Register()
    {
        var saved = SaveFile.Open("push.sav");
        if (saved.Get("registrationId") is not { } id)
            saved.Set("registrationId", id = $"practice-push-{Guid.NewGuid():N}");
        return $"Practice push registration {id}";
    }
}
