global using PimHoblins.Engine;
global using PimHoblins.Protocol;
global using PimHoblins.Services;
