using System.Globalization;

namespace Quorvane.UI;

/// <summary>A developer's aid that logs the order of its hooks. A tap starts and stops its stopwatch.</summary>
public sealed class TestEvent : Component
{
    public Text timeText = null!;

    /// <summary>Whether the stopwatch runs.</summary>
    public bool testb;

    /// <summary>The stopwatch's real seconds.</summary>
    public float testf;

    private float? mShown;

    protected override void OnCreate()
    {
        Log.Info(nameof(OnCreate));
        DynamicEventGameObject.Get(this).Click += OnClick;
    }

    protected override void OnEnable() => Log.Info(nameof(OnEnable));

    protected override void OnStart() => Log.Info(nameof(OnStart));

    protected override void OnDisable() => Log.Info(nameof(OnDisable));

    protected override void OnDestroy() => Log.Info(nameof(OnDestroy));

    protected override void OnUpdate()
    {
        if (testb)
        {
            testf += Time.RealDelta;
        }

        if (mShown != testf)
        {
            mShown = testf;
            timeText.Value = testf.ToString("0.00", CultureInfo.InvariantCulture);
        }
    }

    private void OnClick(PointerEvent _)
    {
        Log.Info(nameof(OnClick));
        testb = !testb;
    }
}
