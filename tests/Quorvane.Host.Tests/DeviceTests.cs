/*
 * Checks what the static Device reports and does while a TestHost runs with a machine altered for
 * the test. Each test creates its host first, since Device is read through no instance, and
 * disposes it at the end. Phone stands for the platform: it notes opened addresses and answers
 * Java calls by raising a message from a second thread. Listener is the component which that
 * message must reach, on the test's own thread and a frame later.
 */
using System.Globalization;

namespace Quorvane.Host.Tests;

public class DeviceTests
{
    /// <summary>
    /// A script subtag outweighs the region: zh-Hans-HK is simplified although its region is HK.
    /// Without a script the region decides, and zh alone stays plain Chinese. A language without a
    /// value of its own, as sv here, gives Unknown but keeps its codes.
    /// </summary>
    [Theory]
    [InlineData("", "", "", SystemLanguage.Unknown)]
    [InlineData("sv-SE", "sv", "SE", SystemLanguage.Unknown)]
    [InlineData("es-419", "es", "419", SystemLanguage.Spanish)]
    [InlineData("zh", "zh", "", SystemLanguage.Chinese)]
    [InlineData("zh-CN", "zh", "CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", "zh", "HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-MO", "zh", "MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", "zh", "", SystemLanguage.ChineseTraditional)]
    public void TheLanguageComesFromTheLocale(string locale, string code, string region, SystemLanguage language)
    {
        using var host = new TestHost(machine => machine with { Locale = new CultureInfo(locale) });
        Assert.Equal((code, region, language), (Device.LanguageCode, Device.RegionCode, Device.Language));
    }

    [Fact]
    public void TheIdentifierOutlastsAWipeOfTheSettingsButNotItsOwnDamage()
    {
        using var host = new TestHost();
        var id = Device.UniqueId;
        Settings.DeleteAll();
        host.Restart();
        Assert.Equal(id, Device.UniqueId);

        // The identifier is kept apart from the settings, so only emptying its own entry brings a
        // new one, again of 32 hexadecimal digits.
        host.Data.Write("device-id", "");
        host.Restart();
        Assert.Matches("^[0-9a-f]{32}$", Device.UniqueId);
        Assert.NotEqual(id, Device.UniqueId);
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        var phone = new Phone();
        using var host = new TestHost(machine => machine with { AddressOpener = phone });
        // The accepted address comes last, so the one entry in Opened also shows that the refused
        // ones before it did not throw. Its scheme arrives in lower case because Phone notes the
        // AbsoluteUri.
        string[] addresses = ["", "/bin/sh", "file:///bin/sh", "javascript:alert(1)", "--help", "HTTPS://example.org/a"];
        Array.ForEach(addresses, Device.OpenAddress);
        Assert.Equal(["https://example.org/a"], phone.Opened);
    }

    [Fact]
    public void JavaMessagesReachTheNamedNodeOfThePresentRunInTheNextFrame()
    {
        using var host = new TestHost(machine => machine with { JavaBridge = new Phone() });
        // The restart comes before the calls so that a subscription left by the first run would
        // show: CallJava would then answer 2, not 1.
        host.Restart();
        var listener = new Node("Sdk", host.Canvas).Add<Listener>();

        Assert.Equal(1, Device.CallJava("Echo", "Hear", "Nobody"));
        Device.CallJava("Echo", "Hear", "Sdk");
        // The sending thread has already been joined here, so an empty list means that the message
        // is waiting for the next frame, not that it is late.
        Assert.Empty(listener.Heard);
        host.Step();
        Assert.Equal([("Echo", Environment.CurrentManagedThreadId)], listener.Heard);
        Assert.Contains("Nobody", Assert.Single(host.Logged).Text);
    }

    private sealed class Listener : Component
    {
        public List<(string Text, int Thread)> Heard { get; } = [];

        public void Hear(string text) => Heard.Add((text, Environment.CurrentManagedThreadId));
    }

    private sealed class Phone : IAddressOpener, IJavaBridge
    {
        public event Action<string, string, string>? MessageSent;

        public List<string> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address.AbsoluteUri);

        /// <summary>Sends the call back from another thread, and answers how many are listening.</summary>
        public bool HasClass(string className) => true;

        public object? GetStatic(string className, string field) => null;

        public object? CallStatic(string className, string method, params object?[] arguments)
        {
            // The class name travels as the text, which is why the listener hears "Echo"; the
            // first argument names the node.
            var sender = new Thread(() => MessageSent?.Invoke((string)arguments[0]!, method, className));
            sender.Start();
            sender.Join();
            return MessageSent?.GetInvocationList().Length;
        }
    }
}
