using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.App.Services;

/// <summary>Whoever asks the rate-us popup to show itself once when it initialises (the scene's game manager).</summary>
public interface IRateUsRequest
{
    bool showRateUs { get; set; }
}

/// <summary>
/// The star-rating popup: the chosen stars turn gold one by one, then the rate button records that
/// the user rated and, for the top rating, opens the application's store page before the popup
/// closes. Shows itself once at initialisation when the scene asks for it and the user has not rated.
/// </summary>
public sealed class RateUs : PopupBase
{
    public const string RateKey = "rate";
    public const string ApplicationId = "zidir.app";
    public const string StoreLinkFormat = "https://zidir.example/store/{0}";

    /// <summary>Ratings above this (from 0: the fifth star and up) open the store page.</summary>
    public const int StoreThreshold = 3;
    public const float StarSeconds = 0.1f, CloseSeconds = 0.5f;

    public Button[] btnArray = [];
    public Image[] imgArray = [];
    public Sprite? goldStar, silverStar;
    public Button? btnRate;
    public string androidId = "";

    /// <summary>The chosen star, from 0.</summary>
    public int rateCount;

    /// <summary>The scene's request to show once; looked up among the live objects when not set.</summary>
    public IRateUsRequest? request;

    RoutineHandle fill, rating;
    bool bound;

    public override void OnInit()
    {
        base.OnInit();
        IRateUsRequest? asked = request ?? FindActive<IRateUsRequest>();
        if (asked is not { showRateUs: true } || HasRated) return;
        OnShow();
        asked.showRateUs = false;
    }

    /// <summary>The user has pressed the rate button before.</summary>
    public static bool HasRated => FrameworkStorage.Prefs?.GetInt(RateKey) == 1;

    protected override void OnEnable()
    {
        // Listeners are bound once: binding on every enable would fill the stars and rate once per showing so far.
        if (!bound)
        {
            bound = true;
            for (int i = 0; i < btnArray.Length; i++)
            {
                int star = i;
                btnArray[i].onClick.AddListener(() => OnChooseStar(star));
            }
            btnRate?.onClick.AddListener(() => RateForUs(rateCount));
        }
        androidId = ApplicationId;
    }

    public override void OnShow()
    {
        base.OnShow();
        StopRoutine(fill);
        StopRoutine(rating);
        rateCount = 0;
        foreach (Image star in imgArray) star.sprite = silverStar;
        if (btnRate != null) btnRate.interactable = false;
    }

    /// <summary>Chooses <paramref name="star"/> (from 0) and fills the stars up to it.</summary>
    public void OnChooseStar(int star)
    {
        if (rating.IsRunning) return;
        rateCount = Math.Clamp(star, 0, Math.Max(imgArray.Length - 1, 0));
        StopRoutine(fill);
        fill = StartRoutine(FillStars());
    }

    /// <summary>Rates with <paramref name="rateCount"/> (from 0): records it, opens the store page for the top rating, then closes.</summary>
    public void RateForUs(int rateCount)
    {
        if (rating.IsRunning) return;
        this.rateCount = rateCount;
        StopRoutine(fill);
        rating = StartRoutine(Rate(rateCount));
    }

    // Stars up to the chosen one turn gold one by one; the ones above turn silver at once, so the
    // picture always matches the rating that will be sent.
    IEnumerator<Wait> FillStars()
    {
        if (btnRate != null) btnRate.interactable = false;
        for (int i = rateCount + 1; i < imgArray.Length; i++) imgArray[i].sprite = silverStar;
        for (int i = 0; i <= rateCount && i < imgArray.Length; i++)
        {
            imgArray[i].sprite = goldStar;
            yield return Wait.Seconds(StarSeconds);
        }
        if (btnRate != null) btnRate.interactable = true;
    }

    IEnumerator<Wait> Rate(int r)
    {
        if (btnRate != null) btnRate.interactable = false;
        FrameworkStorage.Prefs?.SetInt(RateKey, 1);
        if (r > StoreThreshold) Platform.Url.Open(string.Format(StoreLinkFormat, androidId));
        yield return Wait.Seconds(r * StarSeconds + CloseSeconds);
        OnHide();
    }
}
