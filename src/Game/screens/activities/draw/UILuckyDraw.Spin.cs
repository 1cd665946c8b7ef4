namespace Emberband.Game.Screens.Activities;

// The highlight's run round the board. The prize is decided and saved before it sets off.
public sealed partial class UILuckyDraw
{
    /// <summary>From this many seconds into the spin, the highlight stops when it next reaches the prize.</summary>
    const float LandsFrom = 7.15f;

    /// <summary>The seconds that a step takes, from each moment of the spin on. 0 is one step a frame.</summary>
    static readonly (float From, float Step)[] Pace =
    [
        (0, 0.8f),
        (0.05f, 0.85f),
        (1.05f, 0.4f),
        (1.15f, 0.3f),
        (1.25f, 0.2f),
        (1.35f, 0.1f),
        (1.45f, 0),
        (4.75f, 0.4f),
        (4.95f, 0.2f),
        (5.95f, 0.4f),
        (6.15f, 0.6f),
        (LandsFrom, 0.4f),
    ];

    [Bound]
    public required SceneObject CurHight;

    /// <summary>Covers the page during a spin.</summary>
    [Bound]
    public required SceneObject shield;

    float spinTime;

    /// <summary>Seconds since the last step.</summary>
    float DrawTime;
    int CurIndex;

    /// <summary>The cell of the prize.</summary>
    int RanIndex;

    public bool Animing { get; private set; }

    bool IsStop => spinTime >= LandsFrom;

    float ShowTime
    {
        get
        {
            var phase = Pace.Length - 1;
            while (Pace[phase].From > spinTime)
                phase--;
            return Pace[phase].Step;
        }
    }

    void StarAni(int prizeCell)
    {
        (RanIndex, spinTime, DrawTime) = (prizeCell, 0, 0);
        Animing = shield.Active = CurHight.Active = true;
        SetGetDataPos(0);
    }

    void Spin(float elapsed)
    {
        spinTime += elapsed;
        DrawTime += elapsed;
        if (DrawTime < ShowTime)
            return;

        DrawTime = 0;
        SetGetDataPos((CurIndex + 1) % ItemObjList.Count);
    }

    void SetGetDataPos(int index)
    {
        CurIndex = index;
        CurHight.Position = ItemObjList[index].Position;
        if (!IsStop || index != RanIndex)
            return;

        Animing = shield.Active = false;
        SetPoolData();
        LuckyDraw.PayPendingWin();
    }
}
