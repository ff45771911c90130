using System.Globalization;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>
/// The survival part of the HUD: the wave number, the score, the notice line (the next wave's
/// countdown), the wave-complete label and the row of support items with its toggle.
/// </summary>
public sealed class UIModeSurvival : Component
{
    public Text? textWave;
    public Text? textScore;
    public Text? textNotice;
    public GameObject? labelWaveComplete;
    public GameObject? groupSupportItems;
    public BaseSupportItem[] supports = [];

    /// <summary>A new run: empty texts, no notice, the support row closed, every support item set up in order.</summary>
    public void Init()
    {
        if (textWave != null) textWave.text = "";
        if (textScore != null) textScore.text = "";
        HideNotice();
        groupSupportItems?.SetActive(false);
        foreach (BaseSupportItem item in supports) item.Init();
    }

    public void SetTextWave(int number)
    {
        if (textWave != null) textWave.text = number.ToString(CultureInfo.InvariantCulture);
    }

    public void SetScoreText(int score)
    {
        if (textScore != null) textScore.text = score.ToString("n0", CultureInfo.InvariantCulture);
    }

    public void ShowNotice(string content)
    {
        if (textNotice == null) return;
        textNotice.text = content;
        textNotice.gameObject.SetActive(true);
    }

    public void HideNotice()
    {
        if (textNotice == null) return;
        textNotice.text = "";
        textNotice.gameObject.SetActive(false);
    }

    /// <summary>Switches the wave-complete label off and on, so its animation plays from the start.</summary>
    public void ShowComplete()
    {
        if (labelWaveComplete == null) return;
        labelWaveComplete.SetActive(false);
        labelWaveComplete.SetActive(true);
    }

    public void ToggleShowGroupSupport()
    {
        if (groupSupportItems != null) groupSupportItems.SetActive(!groupSupportItems.activeSelf);
    }

    /// <summary>Calls the next wave early. Stand-in until survival's waves are built: it does nothing.</summary>
    public void NextWave() { }
}
