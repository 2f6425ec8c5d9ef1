namespace Game.Player;

/// <summary>
/// One record from the server, handed out at once from its per-user copy on disk while a fresh one is loaded in the background. A
/// failed load is tried again every 2 s for as long as the component lives.
/// </summary>
public class LocalDataComponent<T> : Component where T : class
{
    public const float RetrySeconds = 2;

    /// <summary>The name of the delayed call that retries a load.</summary>
    public const string LoadCallName = nameof(LoadFromServer);

    private const string SaveFailedWarning = "保存数据失败";

    private bool _forceRefresh = true;
    private bool _forceRefreshing;

    /// <summary>Called with the new record after every successful load.</summary>
    public new Action<T>? OnUpdate { get; set; }

    protected string _apiUri = "";
    protected string _cachePrefsKey = "";
    protected T? _data;
    protected bool _init;

    /// <summary>The record held now. The first read takes the copy on disk; a read never waits for the server.</summary>
    public T? Data
    {
        get
        {
            if (!_init)
            {
                _data = LoadFromLocal();
                _init = true;
                _forceRefresh = true;
            }
            LoadFromServer();
            return _data;
        }
    }

    /// <summary>Asks the server again; while a load is under way, the retry after it does.</summary>
    public void Refresh()
    {
        _forceRefresh = true;
        LoadFromServer();
    }

    protected void RefreshInternal() => Refresh();

    /// <summary>What is held when nothing usable is stored, nor sent.</summary>
    protected virtual T? CreateDefault() => default;

    protected T? LoadFromLocal()
    {
        try
        {
            var text = PrefsUtil.GetUserString(_cachePrefsKey);
            if (!string.IsNullOrEmpty(text) && JsonUtil.FromJson<T>(text) is { } stored)
                return stored;
            return CreateDefault();
        }
        catch (Exception e)
        {
            Debuger.LogWarning(e);
            return CreateDefault();
        }
    }

    protected void SaveToLocal()
    {
        try
        {
            PrefsUtil.SetUserString(_cachePrefsKey, JsonUtil.ToJson(_data));
        }
        catch (Exception e)
        {
            Debuger.LogWarning(SaveFailedWarning);
            Debuger.LogWarning(e);
        }
    }

    private void LoadFromServer()
    {
        if (!_forceRefresh || _forceRefreshing || !IsAlive)
            return;
        (_forceRefresh, _forceRefreshing) = (false, true);
        HttpManager.Instance.DoPost<T>(_apiUri, null, reply =>
        {
            _forceRefreshing = false;
            if (!IsAlive)
                return;
            if (reply.IsOk)
            {
                // An empty answer would leave every reader with nothing to walk, so it counts as the empty record.
                _data = reply.Data ?? CreateDefault();
                SaveToLocal();
                OnUpdate?.Invoke(_data!);
            }
            else
            {
                _forceRefresh = true;
            }
            RetryLater();
        }, _ =>
        {
            (_forceRefresh, _forceRefreshing) = (true, false);
            if (IsAlive)
                RetryLater();
        });
    }

    private void RetryLater() => After(RetrySeconds, LoadFromServer, LoadCallName);
}
