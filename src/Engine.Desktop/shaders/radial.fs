#version 330
// Radial fill: keeps the arc of "_Arc2" degrees measured clockwise from the top of the uv square
// (full at 360 and above, nothing at 0 or below).
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float arcDegrees;

out vec4 finalColor;

void main()
{
    vec2 d = fragTexCoord - vec2(0.5);
    float angle = degrees(atan(d.x, -d.y));
    if (angle < 0.0) angle += 360.0;
    if (arcDegrees <= 0.0 || (arcDegrees < 360.0 && angle > arcDegrees)) discard;
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    if (c.a < 0.004) discard;
    finalColor = c;
}
