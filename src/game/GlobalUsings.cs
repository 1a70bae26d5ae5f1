global using PimHoblins.Account;
global using PimHoblins.Engine;
global using PimHoblins.Frontend;
global using PimHoblins.Match;
global using PimHoblins.Online;
global using PimHoblins.Player;
global using PimHoblins.Services;
global using PimHoblins.Theme;
