/*
 * Forwards each template name to the inherited prefab member, so both names read and write the
 * same value and a change through one shows through the other.
 */
using Slots.Kit;

namespace Varnel;

/// <summary>The standalone machine's names for the GUI controller's templates.</summary>
public class GuiController : Slots.Kit.GuiController
{
    public List<PopUpsController> popUpTemplates
    {
        get => popUpPrefabs;
        set => popUpPrefabs = value;
    }

    public PopUpsController? MessageWindowTemplate
    {
        get => MessageWindowPrefab;
        set => MessageWindowPrefab = value;
    }

    public PopUpsController? GetPopUpTemplateByDescription(string? description) => GetPopUpPrefabByDescription(description);
}
