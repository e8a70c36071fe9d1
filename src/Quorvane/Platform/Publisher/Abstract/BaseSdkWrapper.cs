namespace Velmora.Abstract;

/// <summary>
/// What the publisher's core SDK offers: installation, the language, login and logout reports and the policy pages.
/// Nothing in this edition implements or calls it.
/// </summary>
public abstract class BaseSdkWrapper
{
    protected BaseSdkWrapper()
    {
    }

    public abstract void Install(string gameId, string gameKey);

    public abstract void SetLanguage(string language);

    public abstract void ReportLogin(string vmid);

    public abstract void ReportLogout();

    public abstract void ShowPrivacyPolicy();

    public abstract void ShowTermsOfService();
}
