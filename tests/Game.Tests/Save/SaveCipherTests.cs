/*
 * Checks how the AES helper holds its key: nothing public and static can be replaced, the
 * overloads without a key use the shipped setting, and a different setting is refused later on.
 */
using System.Reflection;
using Kestrune.Engine;

namespace Game.Tests.Save;

public class SaveCipherTests
{
    private static SaveCipherSettings Shipped()
        => SaveCipherSettings.TryRead(Path.Combine(AppContext.BaseDirectory, SaveCipherSettings.FileName), out var problem)
           ?? throw new Xunit.Sdk.XunitException("no shipped cipher setting: " + problem);

    [Fact]
    public void The_key_and_IV_are_not_open_to_change_from_outside()
    {
        // Even a readonly field would fail here, since the elements of a public array can still be
        // changed.
        var open = typeof(Crypt.AES).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name).ToList();
        Assert.Empty(open);
        var writable = typeof(Crypt.AES).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.CanWrite).Select(p => p.Name).ToList();
        Assert.Empty(writable);
    }

    [Fact]
    public void The_forms_without_a_key_use_the_shipped_values_and_a_second_different_setting_is_refused()
    {
        var shipped = Shipped();
        var plain = new byte[] { 1, 2, 3, 4, 5 };
        Crypt.AES.Encrypt(plain, out var cipher);
        // The same bytes as before the key moved into the setting: stored files still read.
        Assert.Equal(Crypt.AES.Encrypt(plain, shipped.AesKey, shipped.AesIV), cipher);
        // The copy is another object with equal values, so acceptance depends on the values and
        // not on the reference.
        Assert.True(Crypt.AES.Configure(shipped with { }));
        // These texts are 32 and 16 characters long, so they are refused for being different, not
        // for their form.
        Assert.False(Crypt.AES.Configure(new SaveCipherSettings("0123456789abcdef0123456789abcdef", "fedcba9876543210")));
        Crypt.AES.Encrypt(plain, out var again);
        Assert.Equal(cipher, again);
        Crypt.AES.Decrypt(again, out var back);
        Assert.Equal(plain, back);
        // A malformed setting throws, where a well-formed but different one returns false.
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => Crypt.AES.Configure(new SaveCipherSettings("short", "short")));
    }
}
