// The clan screens' names are reached from the garage, the pop-up and the replies without a using of their own.
global using Ravenbolt.Clan;
