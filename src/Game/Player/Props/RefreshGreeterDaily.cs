using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Graphics;

namespace Game.Player;

/// <summary>
/// Lends a random greeter once a day for five minutes, beside a greeter skin, with the time left counting down. A player who has a
/// greeter of their own in use gets no trial. The day's trial is per device, and its minutes run on the wall clock.
/// </summary>
public sealed class RefreshGreeterDaily : Component
{
    public const string PrefsKey = "RefreshGreeterDaily";
    public const int DURATION = 300;

    private const string TickName = "_refreshLeftDuration";

    private Data? _data;

    /// <summary>The count-down.</summary>
    public Label? LeftDurationTxt { get; set; }

    public Data? Trial => _data;

    /// <summary>Starts, resumes or ends the day's trial as the clock and the player's own greeter say.</summary>
    public void Refresh()
    {
        var greeter = nameof(PropType.Greeter);
        if (GlobalVariable.User is not null && GlobalVariable.UserProps.Exists(entry => entry.IsUse && entry.Prop?.Type == greeter))
        {
            End();
            return;
        }

        var now = Time.LocalNow;
        if (_data is null || _data.LastRefreshTime < now.Date)
        {
            var greeters = GlobalVariable.Props.FindAll(prop => prop.Type == greeter);
            if (greeters.Count == 0)
            {
                End();
                return;
            }
            _data = new Data { LastRefreshTime = now, EndTime = now.AddSeconds(DURATION), PropId = greeters[Stage.Current.Random.Next(greeters.Count)].Id };
            PrefsUtil.SetString(PrefsKey, JsonUtil.ToJson(_data));
        }

        // A lent greeter that left the catalogue ends the trial early.
        if (_data.EndTime - now > TimeSpan.Zero && GlobalVariable.Props.Find(prop => prop.Id == _data.PropId) is { } lent)
        {
            if (!GlobalVariable.TempProps.Exists(prop => prop.Id == lent.Id))
                GlobalVariable.TempProps.Add(lent);
            Cancel(TickName);
            Every(1, Tick, TickName, firstAfter: 1);
            Tick();
            Skin()?.RefreshSkin();
            return;
        }
        End();
    }

    protected override void OnCreate()
    {
        if (PrefsUtil.GetString(PrefsKey) is { Length: > 0 } stored)
            _data = JsonUtil.FromJson<Data>(stored);
        Refresh();
    }

    protected override void OnEnable() => EventBus.Subscribe<PropEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PropEvent>(OnBusEvent);

    protected override void OnPause(bool paused)
    {
        if (!paused)
            Refresh();
    }

    private void OnBusEvent(PropEvent e)
    {
        if (e.EventType == PropEventTypes.Refresh)
            Refresh();
    }

    private void Tick()
    {
        if (_data is null)
        {
            LeftDurationTxt?.Node.Active = false;
            return;
        }
        var left = _data.EndTime - Time.LocalNow;
        if (left <= TimeSpan.Zero)
        {
            Refresh();
            return;
        }
        if (LeftDurationTxt is not { } label)
            return;
        label.Text = Countdown(left);
        label.Node.Active = true;
    }

    /// <summary>
    /// The time left as "mm:ss". Every second of a trial's count-down is written once for the whole program, so a ticking label
    /// makes nothing; a longer time (a clock set back) is written anew.
    /// </summary>
    private static string Countdown(TimeSpan left)
    {
        var seconds = (int)left.TotalSeconds;
        return seconds <= DURATION ? CountdownTexts[seconds] : left.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }

    private static readonly string[] CountdownTexts =
        [.. Enumerable.Range(0, DURATION + 1).Select(seconds => TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture))];

    private void End()
    {
        GlobalVariable.TempProps.RemoveAll(prop => prop.Type == nameof(PropType.Greeter));
        Cancel(TickName);
        LeftDurationTxt?.Node.Active = false;
        Skin()?.RefreshSkin();
    }

    private SkinComponent? Skin() => Get<SkinComponent>();

    /// <summary>The day's trial as it is stored.</summary>
    public sealed class Data
    {
        [JsonPropertyName("LastRefreshTime")] public DateTime LastRefreshTime { get; set; }
        [JsonPropertyName("EndTime")] public DateTime EndTime { get; set; }
        [JsonPropertyName("PropId")] public string? PropId { get; set; }
    }
}
