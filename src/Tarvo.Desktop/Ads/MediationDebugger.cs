/*
 * Joins the given lines into one label on a dialog that stays up across scene loads until Close
 * hides it. The text is fixed at opening, so later changes of state need a new call.
 */
using Tarvo.Screens;

namespace Tarvo.Desktop;

/// <summary>A plain dialog that lists the state of the mediation service.</summary>
internal static class MediationDebugger
{
    public static void Show(IEnumerable<string> lines)
    {
        var view = Ui.Dialog("MediationDebugger", "Mediation", 940f, 980f);
        var style = Theme.Body with { Align = TextAlign.Left, LineSpacing = 1.25f };
        view.Add(Ui.Label(string.Join('\n', lines), style, Theme.Quiet).Sized(800f, 500f).At(Anchor.Center, y: 40f));
        view.Add(Ui.Button("Close", Theme.Blue, view.Hide).At(Anchor.Center, y: -340f));
        Ui.Popup(view, TipCard.Order).KeepAcrossLoads();
    }
}
