/*
 * Decides at each start of its node whether to ask AdsControl for an interstitial. OnStart runs
 * Decide, which destroys the node if another instance already holds the singleton, reads this
 * node's count from a static dictionary, asks when the count fits, and then raises it. The
 * dictionary is keyed by scene and node path, so counts survive scene changes.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Varnel;

/// <summary>Asks for an interstitial on every so many starts of its object, counted for the run of the app.</summary>
public class ShowInterstitialAd : Component
{
    public int startsPerShow = 1;
    public bool showOnFirstStart = true;
    public float delay;
    public bool singleTon = true;

    [NotCopied]
    public int loadsCounter;

    private static Dictionary<string, int>? _loadsDict;

    public static IDictionary<string, int> loadsDict => _loadsDict ??= new(StringComparer.Ordinal);

    public static ShowInterstitialAd? Instance => Singletons.Get<ShowInterstitialAd>();

    public void Validate()
    {
        delay = Math.Max(delay, 0);
        if (startsPerShow < 2)
            startsPerShow = 1;
    }

    protected override void OnStart() => Run(Decide());

    protected override void OnDestroy() => Singletons.Release(this);

    private IEnumerator Decide()
    {
        if (singleTon)
        {
            if (Instance is { } other && other != this)
            {
                Node.Destroy();
                yield break;
            }
            Singletons.Claim(this);
        }
        Validate();
        var key = Key();
        if (!loadsDict.TryGetValue(key, out var count))
            loadsDict[key] = count = 0;
        loadsCounter = count;
        Log.Info("loadsCounter: " + count.ToString(CultureInfo.InvariantCulture) + " id: " + key);
        // The count is of earlier starts: with startsPerShow 3, counts 0, 3 and 6 ask, or just 3
        // and 6 when showOnFirstStart is off. Validate has made the divisor at least 1.
        if ((count > 0 || showOnFirstStart) && count % startsPerShow == 0)
        {
            yield return Wait.Seconds(delay);
            while (AdsControl.Instance is null)
                yield return null;
            AdsControl.Instance.ShowInterstitial(AdsControl.StopMusic, AdsControl.PlayMusic);
        }
        // Raised after the wait, so the dictionary still holds the old count while the delay runs.
        loadsDict[key] = loadsDict[key] + 1;
    }

    /// <summary>The scene's number and the names of this object and its parents up to the scene.</summary>
    private string Key()
    {
        // Names run from the node upwards: "Ad" under "Canvas" in scene 2 gives "2AdCanvas".
        var key = new StringBuilder(Scenes.CurrentIndex.ToString(CultureInfo.InvariantCulture));
        for (var node = Node; node is not null && node != Scenes.Root; node = node.Parent)
            key.Append(node.Name);
        return key.ToString();
    }
}
