using Slots.Kit;

namespace Varnel;

/// <summary>The standalone machine's name for the instantiator; it never replaces an earlier copy.</summary>
public class TemplateInstantiator : PrefabInstantiator
{
    public Template? template
    {
        get => prefab;
        set => prefab = value;
    }

    public void InstantiateTemplate() => InstantiatePrefab();
}
