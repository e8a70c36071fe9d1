/*
 * Lists languages numbered by position, Arabic 0 to Turkish 18; inserting one renumbers those
 * after it.
 */
namespace QKOneSDK;

public enum Languages
{
    Arabic,
    Dutch,
    English,
    French,
    German,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Norwegian,
    Polish,
    Portuguese,
    Russian,
    SimplifiedChinese,
    Spanish,
    Swedish,
    Thai,
    TraditionalChinese,
    Turkish,
}
