/*
 * Carries a language string for a newly registered user; the fixed description leaves it out.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_GF_NewUser : GEvent<GEvent_GF_NewUser>
{
    public string lang;
    public GEvent_GF_NewUser(string lang) { this.lang = lang; Description = "GE: New User Registered"; }
}
