using System.Globalization;

namespace Slots.Kit;

/// <summary>
/// One reel: a drum of a fixed number of tiles turning about its x axis, onto which the symbol strip is laid just above the window
/// as the drum turns, so that a few tiles show a strip of any length in its order. A spin is a back swing, whole strip passes while
/// the stop is not known, the main turn to the stop with an overshoot, and the return from it; at rest the window's bottom row shows
/// the strip entry at the stop and each row above it the next one.
/// </summary>
public class SlotGroupBehavior : Component
{
    public List<int> symbOrder = [];
    public List<int> symbOrderLow = [];
    public List<Triple> triples = [];

    /// <summary>The window, one point a row, top row first; the last marks the base row.</summary>
    public Node[] rayCasters = [];

    public float addRotateTime;
    public float spinStartDelay;
    public int spinStartRandomize;
    public int spinSpeedMultiplier = 1;
    public bool randomStartPosition;
    public float tileSizeY = 3.13f;
    public float gapY = 0.35f;
    public bool baseLink;
    public bool simulate;
    public int simPos;
    public SlotGroupBehavior? CopyFrom;
    public bool debugreel;
    public string orderJsonString = "";

    /// <summary>
    /// The local engine's reel waits its start delay once more in the main turn and before taking a late stop; the standalone
    /// machine's does neither.
    /// </summary>
    public bool delayInMainTurn = true;

    public float anglePerTileDeg, anglePerTileRad;
    public TweenSeq? tS;
    public Node? TilesGroup;
    public SlotSymbol[] slotSymbols = [];
    public SlotIcon[] sprites = [];
    public int tileCount;
    public int windowSize;
    public int topSector;
    public int tempSectors;
    public int lastChanged = -1;
    public int next;

    private float _drumAngle;

    /// <summary>The hall's strip of symbol ids, when the reel was built from one.</summary>
    public List<string>? Symbols { get; private set; }

    public int NextOrderPosition { get; set; }

    public int CurrOrderPosition { get; set; }

    public float[]? SymbProbabilities { get; private set; }

    public IReadOnlyList<SlotSymbol> SlotSymbols => slotSymbols;

    public IReadOnlyList<Node> RayCasters => rayCasters;

    public int TopSector => topSector;

    private int L => symbOrder.Count;

    /// <summary>Applies the author's bounds to the settings.</summary>
    public void OnValidate()
    {
        addRotateTime = MathF.Max(addRotateTime, 0);
        spinStartDelay = MathF.Max(spinStartDelay, 0);
        spinStartRandomize = Math.Clamp(spinStartRandomize, 0, 20);
        spinSpeedMultiplier = Math.Max(spinSpeedMultiplier, 0);
    }

    /// <summary>The hall's form: the strip as symbol ids, each tile given the first icon of that name.</summary>
    public void CreateSlotCylinder(List<string> symbols, List<SlotIcon> icons, Node tileTemplate, int tileCount)
    {
        Symbols = [.. symbols];
        symbOrder = [.. symbols.Select(id => icons.FindIndex(icon => icon.Name == id))];
        CreateSlotCylinder([.. icons], tileCount, tileTemplate);
    }

    public void CreateSlotCylinder(SlotIcon[] sprites, int tileCount, Node tileTemplate)
    {
        CurrOrderPosition = 0;
        this.sprites = sprites;
        this.tileCount = tileCount;
        slotSymbols = new SlotSymbol[tileCount];
        (next, lastChanged, tempSectors, _drumAngle) = (0, -1, 0, 0);

        TilesGroup?.Destroy();
        var drum = TilesGroup = new Node("Reel(" + Node.Name + ")");
        drum.LocalScale = Node.WorldScale;
        Stage.Current.Scene.AddChild(drum);
        drum.SetParent(Node, keepWorld: true);
        drum.LocalPosition = Vector3.Zero;

        anglePerTileDeg = 360f / tileCount;
        anglePerTileRad = anglePerTileDeg * 0.017453292f;
        windowSize = rayCasters.Length;
        topSector = windowSize - 1;
        var radius = (tileSizeY + gapY) * 0.5f / MathF.Tan(anglePerTileRad / 2);
        drum.LocalPosition = new(0, 0, radius);

        var theta0 = windowSize % 2 == 1 ? -anglePerTileRad : -(windowSize / 2 - 1) * anglePerTileRad - anglePerTileRad / 2;
        var phi0 = theta0 * 57.29578f;
        if (baseLink && windowSize > 0)
        {
            var d = rayCasters[^1].LocalPosition.Y;
            if (d > -radius && d < radius)
            {
                theta0 = MathF.Asin((d - drum.LocalPosition.Y) / radius);
                phi0 = theta0 * 57.29578f;
            }
            else
                Log.Info("Base Rc position out of reel radius");
        }

        for (var i = 0; i < tileCount; i++)
        {
            var angle = theta0 + i * anglePerTileRad;
            var tile = tileTemplate.Copy(drum);
            tile.LocalPosition = new(0, radius * MathF.Sin(angle), -radius * MathF.Cos(angle));
            tile.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (phi0 + i * anglePerTileDeg) * 0.017453292f);
            tile.Name = "SlotSymbol: " + string.Format(CultureInfo.InvariantCulture, "{0:00}", i);
            slotSymbols[i] = tile.Get<SlotSymbol>() ?? tile.Add(new SlotSymbol());
        }
        for (var i = 0; i < tileCount; i++)
            Deal(slotSymbols[i], building: true);

        lastChanged = tileCount - 1;
        SymbProbabilities = GetReelSymbHitPropabilities(sprites);
        CurrOrderPosition = 0;

        if (randomStartPosition && L > 0)
        {
            var p = Rng.Range(0, L);
            NextOrderPosition = p;
            var a = GetAngleToNextSymb(p);
            Turn(-a);
            CurrOrderPosition = p;
            // The tape is laid first, from the top row the drum was built with; only then does the top row move on.
            WrapSymbolTape(-a);
            topSector = (topSector + Math.Abs(Steps(a))) % tileCount;
        }
        if (debugreel)
            SignTopSymbol(topSector);
    }

    public int GetNextSymb()
    {
        var entry = Mod(next, L);
        next++;
        return entry;
    }

    public float GetAngleToNextSymb(int nextOrderPosition)
    {
        var k = nextOrderPosition - CurrOrderPosition;
        if (CurrOrderPosition >= nextOrderPosition)
            k += L;
        return k * anglePerTileDeg;
    }

    /// <summary>Lays the next strip entries onto the tiles up to two above the window's top row, for a turn of <paramref name="dA"/> degrees.</summary>
    public void WrapSymbolTape(float dA)
    {
        var n = Math.Abs(Steps(dA)) + 3;
        var met = false;
        for (var k = topSector + tempSectors; k < topSector + n; k++)
        {
            tempSectors = k - topSector;
            var t = Mod(k, tileCount);
            if (!met)
            {
                met = t == lastChanged;
                continue;
            }
            if (debugreel)
                Log.Info("found: " + true);
            Deal(slotSymbols[t], building: false);
            lastChanged = t;
        }
    }

    public void NextRotateCylinderEase(EaseAnim mainRotType, EaseAnim inRotType, EaseAnim outRotType, float mainRotTime,
        float mainRotateTimeRandomize, float inRotTime, float outRotTime, float inRotAngle, float outRotAngle, int nextOrderPosition,
        Action? rotCallBack)
    {
        if (simulate)
            nextOrderPosition = simPos;
        NextOrderPosition = nextOrderPosition;
        spinStartDelay = MathF.Max(spinStartDelay, 0);
        var r = Math.Clamp(spinStartRandomize / 100f, 0, 0.2f);
        var startDelay = Rng.Range(spinStartDelay * (1 - r), spinStartDelay * (1 + r));
        inRotAngle = Math.Clamp(inRotAngle, 0, 10);
        outRotAngle = Math.Clamp(outRotAngle, 0, 10);
        inRotTime = Math.Clamp(inRotTime, 0, 1);
        outRotTime = Math.Clamp(outRotTime, 0, 1);

        tempSectors = 0;
        tS?.Break();
        var seq = tS = new TweenSeq();
        seq.Add(step =>
        {
            var last = 0f;
            SimpleTween.Value(Node, 0, inRotAngle, inRotTime).SetEase(inRotType).SetDelay(startDelay)
                .SetOnUpdate(v =>
                {
                    Turn(v - last);
                    last = v;
                })
                .AddCompleteCallBack(step);
        });
        if (NextOrderPosition == -1)
            seq.Add(step => RecurRotation(mainRotTime, step));
        seq.Add(step =>
        {
            addRotateTime = MathF.Max(addRotateTime, 0);
            var m = Math.Clamp(mainRotateTimeRandomize, 0, 0.2f);
            var time = addRotateTime + Rng.Range(mainRotTime * (1 - m), mainRotTime * (1 + m));
            spinSpeedMultiplier = Math.Max(spinSpeedMultiplier, 0);
            var angleX = GetAngleToNextSymb(NextOrderPosition) + anglePerTileDeg * L * spinSpeedMultiplier;
            var delay = delayInMainTurn ? spinStartDelay : 0;
            if (debugreel)
                Log.Info(Node.Name + ", angleX : " + angleX + ", rotTime : " + time + delay);
            var last = 0f;
            SimpleTween.Value(Node, 0, -(angleX + outRotAngle + inRotAngle), time + delay).SetEase(mainRotType)
                .SetOnUpdate(v =>
                {
                    Turn(v - last);
                    last = v;
                    if (v >= -(inRotAngle + angleX) && v < -inRotAngle)
                        WrapSymbolTape(inRotAngle + v);
                })
                .AddCompleteCallBack(() =>
                {
                    WrapSymbolTape(angleX);
                    topSector = Mod(topSector + Math.Abs(Steps(angleX)), tileCount);
                    if (debugreel)
                        SignTopSymbol(topSector);
                    step();
                });
        });
        seq.Add(step =>
        {
            var last = 0f;
            SimpleTween.Value(Node, 0, outRotAngle, outRotTime).SetEase(outRotType)
                .SetOnUpdate(v =>
                {
                    Turn(v - last);
                    last = v;
                })
                .AddCompleteCallBack(() =>
                {
                    CurrOrderPosition = NextOrderPosition;
                    rotCallBack?.Invoke();
                    step();
                });
        });
        seq.Start();
    }

    /// <summary>Turns whole strip lengths while the stop is not known, then goes on with <paramref name="completeCallBack"/>.</summary>
    public void RecurRotation(float rotTime, Action? completeCallBack)
    {
        var newAngle = -anglePerTileDeg * L;
        tempSectors = 0;
        var last = 0f;
        SimpleTween.Value(Node, 0, newAngle, rotTime)
            .SetOnUpdate(v =>
            {
                if (!IsAlive)
                    return;
                Turn(v - last);
                last = v;
                WrapSymbolTape(v);
            })
            .AddCompleteCallBack(() =>
            {
                WrapSymbolTape(newAngle);
                tempSectors = 0;
                topSector = Mod(topSector + L, tileCount);
                if (NextOrderPosition == -1)
                    RecurRotation(rotTime, completeCallBack);
                else
                    completeCallBack?.Invoke();
            });
    }

    /// <summary>Gives a spin that turns without a stop its stop, after the start delay; a stop already given stays.</summary>
    public void SetNextOrder(int r)
    {
        if (!delayInMainTurn)
        {
            if (NextOrderPosition == -1)
                NextOrderPosition = r;
            return;
        }
        After(spinStartDelay, () =>
        {
            if (NextOrderPosition == -1)
                NextOrderPosition = r;
        });
    }

    public void CancelRotation()
    {
        SimpleTween.Cancel(Node, false);
        tS?.Break();
    }

    /// <summary>What each window row shows now, top row first: the tile nearest to the row's point.</summary>
    public List<SlotSymbol?> GetSymbolInRayCaster() => [.. rayCasters.Select(cell => SymbolAt(cell.Position))];

    public bool HasSymbolInAnyRayCaster(int symbID, out List<SlotSymbol> slotSymbolsFound)
    {
        slotSymbolsFound = [.. GetSymbolInRayCaster().OfType<SlotSymbol>().Where(s => s.IconID == symbID)];
        return slotSymbolsFound.Count > 0;
    }

    /// <summary>The tile nearest to a world point, in three dimensions, so a front tile wins over the one behind it.</summary>
    public SlotSymbol? SymbolAt(Vector3 world) =>
        slotSymbols.Where(s => s is { IsAlive: true }).MinBy(s => Vector3.DistanceSquared(s.Node.Position, world));

    public float[]? GetReelSymbHitPropabilities(SlotIcon[]? icons)
    {
        if (icons is not { Length: > 0 } || L == 0)
            return null;
        var shares = new float[icons.Length];
        foreach (var id in symbOrder)
        {
            if (id >= 0 && id < shares.Length)
                shares[id]++;
        }
        for (var i = 0; i < shares.Length; i++)
            shares[i] /= L;
        return shares;
    }

    /// <summary>A reel cannot be stopped early other than by giving it its stop.</summary>
    public void ForceStop() => throw new NotImplementedException();

    public void SignTopSymbol(int top)
    {
        for (var i = 0; i < slotSymbols.Length; i++)
        {
            if (slotSymbols[i].Node.Name.Contains("Top", StringComparison.Ordinal))
                slotSymbols[i].Node.Name = "SlotSymbol: " + string.Format(CultureInfo.InvariantCulture, "{0:00}", i);
        }
        if (top >= 0 && top < slotSymbols.Length)
            slotSymbols[top].Node.Name = "Top - " + slotSymbols[top].Node.Name;
    }

    public void CreateTriples() => triples = [.. Enumerable.Range(0, L).Select(TripleAt)];

    public Triple GetRandomTriple() => TripleAt(Rng.Range(0, L));

    public void OrderTostring() =>
        Log.Info(string.Join("; ", symbOrder.Select((id, i) => i.ToString(CultureInfo.InvariantCulture) + ") " + id)));

    public int GetRaycasterIndex(Node? rC) => rC is null ? -1 : Array.IndexOf(rayCasters, rC);

    public string CheckRaycasters()
    {
        if (rayCasters.Length == 0)
            return "need to setup raycasters";
        var text = "";
        for (var i = 0; i < rayCasters.Length; i++)
            text += rayCasters[i] is { } cell ? i + ")" + cell.Name + "; " : i + ")raycaster - null; ";
        return text;
    }

    /// <summary>Takes the points named like window rows among the reel's children, inactive ones included, as the window.</summary>
    public void SetDefaultChildRaycasters() =>
        rayCasters = [.. Node.Subtree(includeInactive: true).Where(n => n != Node && n.Name.StartsWith("RayCaster", StringComparison.Ordinal))];

    public string OrderToJsonString() => KitJson.Write(new ListWrapper<int>(symbOrder));

    public void SetOrderFromJson()
    {
        Log.Info("old reel symborder json: " + OrderToJsonString());
        if (string.IsNullOrEmpty(orderJsonString))
        {
            Log.Info("orderJsonString : empty");
            return;
        }
        if (KitJson.Read<ListWrapper<int>>(orderJsonString)?.list is { Count: > 0 } list)
            symbOrder = list;
    }

    public void StartSpinEventHandler()
    {
    }

    public void EndSpinEventHandler()
    {
    }

    protected override void OnDisable() => CancelRotation();

    protected override void OnDestroy() => CancelRotation();

    private static int Mod(int x, int n) => n == 0 ? 0 : ((x % n) + n) % n;

    private int Steps(float angle) => (int)MathF.Round(angle / anglePerTileDeg, MidpointRounding.ToEven);

    private Triple TripleAt(int i) => new([symbOrder[i], symbOrder[Mod(i + 1, L)], symbOrder[Mod(i + 2, L)]], L - 1);

    private void Deal(SlotSymbol tile, bool building)
    {
        var entry = GetNextSymb();
        if (building && Symbols is { } ids && entry < ids.Count)
            tile.SymbolId = ids[entry];
        var id = entry < L ? symbOrder[entry] : -1;
        if (id >= 0 && id < sprites.Length)
            tile.SetIcon(sprites[id], id);
    }

    private void Turn(float degrees)
    {
        if (TilesGroup is not { IsAlive: true } drum || degrees == 0)
            return;
        // Kept within one turn: an angle that only grows loses the precision to place the tiles after some thousands of spins.
        _drumAngle = (_drumAngle + degrees) % 360f;
        drum.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _drumAngle * 0.017453292f);
    }
}
