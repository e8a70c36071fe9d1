namespace Glimwork;

/// <summary>The phases of something that fades in, stays and fades out, in the order that they are reported.</summary>
public enum FadeState
{
    FadeInBegin,
    FadeInEnd,
    FadeOutBegin,
    FadeOutEnd,
}
