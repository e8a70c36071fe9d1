using System.Globalization;

namespace Quorvane.Game;

/// <summary>Keeps a text up to date with the number of hints that the player owns.</summary>
public sealed class PlayerDataShow : Component
{
    /// <summary>The game seconds between two looks at the record.</summary>
    public float UpdateTime = 0.1f;

    public UpdateItemInt? HintFindout;

    // Counted here, since a routine would end for good when a full-screen window covers this one.
    private float mSinceRefresh;

    protected override void OnStart() => Refresh(force: true);

    protected override void OnUpdate()
    {
        mSinceRefresh += Time.Delta;
        if (mSinceRefresh >= UpdateTime)
        {
            mSinceRefresh = 0;
            Refresh(force: false);
        }
    }

    private void Refresh(bool force)
    {
        if (Myself.GetSingleton()?.PlayerData is { } record)
        {
            HintFindout?.Show(record.hintFindout, force);
        }
    }

    /// <summary>A value of the record, and the text that shows it.</summary>
    public abstract class UpdateItem<T>
        where T : struct, IEquatable<T>
    {
        public Text? Text;

        /// <summary>The value shown last.</summary>
        public T PreValue;

        public string Prefix = "";

        internal void Show(T value, bool force)
        {
            if (Text.IsAlive() && (force || !value.Equals(PreValue)))
            {
                PreValue = value;
                Text.Value = string.Create(CultureInfo.InvariantCulture, $"{Prefix}{value}");
            }
        }
    }

    [TemplateRecord]
    public sealed class UpdateItemInt : UpdateItem<int>;

    [TemplateRecord]
    public sealed class UpdateItemUint : UpdateItem<uint>;

    [TemplateRecord]
    public sealed class UpdateItemFloat : UpdateItem<float>;

    [TemplateRecord]
    public sealed class UpdateItemLong : UpdateItem<long>;
}
