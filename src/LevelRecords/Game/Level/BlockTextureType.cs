namespace Tintora.Level;

/// <summary>Plain or striped; a striped block leaves only through a striped gate.</summary>
public enum BlockTextureType
{
    None = 0,
    Stripe = 1,
}
