/*
 * Loads objects from their JSON rows, caches them by owner and type, and writes back those that
 * differ. Get hands out the cached object itself, so callers change it in place and Flush finds
 * the change by comparing JSON. Flush only queues the SQL; the database's Commit makes it last.
 */
namespace PracticeServer;

/// <summary>Durable objects, one per owner and type. Whatever was handed out since the last flush is saved if it has changed.</summary>
internal sealed class Documents(Database database)
{
    private readonly Dictionary<(string Owner, Type Type), Document> _loaded = [];
    private readonly HashSet<Document> _handedOut = [];

    public T Get<T>(string owner) where T : class, new()
    {
        if (!_loaded.TryGetValue((owner, typeof(T)), out var document))
        {
            // Rows are found by the class's short name, so renaming a class leaves its stored rows
            // unread.
            var json = database.QueryText("SELECT json FROM documents WHERE owner = $1 AND kind = $2", owner, typeof(T).Name);
            var value = json is null ? new T() : JsonUtil.FromJson<T>(json);
            document = new Document(owner, value ?? throw new InvalidDataException($"The {typeof(T).Name} of \"{owner}\" is damaged."));
            // Null for a new object, so its first Flush stores it even if nobody changed it.
            document.Saved = json;
            _loaded[(owner, typeof(T))] = document;
        }

        _handedOut.Add(document);
        return (T)document.Value;
    }

    public void Flush()
    {
        foreach (var document in _handedOut)
        {
            var json = JsonUtil.ToJson(document.Value);
            if (json != document.Saved)
                database.Execute("INSERT OR REPLACE INTO documents VALUES ($1, $2, $3)", document.Owner, document.Value.GetType().Name, json);
            document.Saved = json;
        }

        // An object changed after this is saved only once Get has handed it out again.
        _handedOut.Clear();
    }

    private sealed class Document(string owner, object value)
    {
        public string Owner => owner;
        public object Value => value;
        public string? Saved { get; set; }
    }
}
